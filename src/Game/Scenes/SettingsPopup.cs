/*
 * Assembles a popup under the caller's canvas, wires its quit and close buttons, and returns the
 * page without keeping a reference to it.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.UI;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>The home's settings page: the sound toggles the pause page shows, and Quit.</summary>
public static class SettingsPopup
{
    public static UIPage Build(Transform canvas)
    {
        var (page, panel, _) = PopupPanel.Build(canvas, "Settings Page", "Settings", new Vector2(840f, 760f));
        var content = PopupPanel.Content(page, panel, "Settings Content");
        // Raised by 110 while the quit button sits at -190, so moving either changes the 300 units
        // between them.
        PausePage.BuildToggles(content, new Vector2(0f, 110f));
        var quit = UIKit.Button(content, "Quit game", ButtonStyle.Later, new Vector2(580f, 170f));
        ((RectTransform)quit.Transform).AnchoredPosition = new Vector2(0f, -190f);
        // The quit component sits on the button's own object, so both share one lifetime.
        quit.onClick.Add(quit.SceneObject.AddComponent<QuitApplicationFunction>().In_QuitApp);
        PopupPanel.CloseButton(panel).onClick.Add(page.UI_CloseSelfOnly);
        return page;
    }
}
