/*
 * Builds the home's settings page from PageKit's frame and fills its content, taking the sound
 * toggles from SoundToggles.Row and leaving the quitting itself to the page it is given.
 */
using System.Numerics;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Home.Popups;

/// <summary>The home's settings page: the music and effects toggles the pause page shows, and Quit game, which asks first.</summary>
public static class SettingsPopup
{
    public static UIPage Build(UIPageController controller, UIPage quitQuestion)
    {
        var popup = PageKit.Build(controller, new PageSetup("Settings Page", "Settings", new Vector2(840f, 720f)));
        var content = popup.Content;
        UIKit.Icon(content, GameSprites.Gear, 150f, new Vector2(-250f, 170f)).Color = LevelStyle.Header;
        UIKit.Caption(content, GameInfo.Title, 72f, new Vector2(460f, 100f), new Vector2(60f, 170f));
        SoundToggles.Row(content, size: 160f, gap: 80f, anchoredPosition: new Vector2(0f, 10f));
        var quit = UIKit.Button(content, "Quit game", ButtonStyle.Later, new Vector2(580f, 170f), new Vector2(0f, -170f)).Button;
        // Settings stays open under the question, so closing the question without quitting leads
        // back here.
        quit.onClick.Add(() => popup.Page.UI_KeepSelfAndOpenPage(quitQuestion));
        return popup.Page;
    }
}
