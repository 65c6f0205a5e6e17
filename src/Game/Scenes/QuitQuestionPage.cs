using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// The question before the game closes: Quit ends the program, Stay (or the cross, or the back key) goes back to
/// where the player was. The pause page and the home's settings open it over themselves; at home the back key opens it.
/// </summary>
public static class QuitQuestionPage
{
    public static UIPage Build(UIPageController controller, Transform? parent = null)
    {
        var popup = PageKit.Build(controller, new PageSetup("Quit Question Page", "Quit?", new Vector2(840f, 700f)), parent);
        var (page, content) = (popup.Page, popup.Content);
        UIKit.Caption(content, "Leave the game?", 60f, new Vector2(720f, 80f), new Vector2(0f, 150f));
        UIKit.Caption(content, "Your progress is saved.", 48f, new Vector2(720f, 70f), new Vector2(0f, 70f));
        UIKit.Button(content, "Stay", ButtonStyle.Go, new Vector2(340f, 160f), new Vector2(-185f, -140f)).Button.onClick.Add(page.UI_CloseSelfOnly);
        var quit = UIKit.Button(content, "Quit", ButtonStyle.Later, new Vector2(340f, 160f), new Vector2(185f, -140f)).Button;
        quit.onClick.Add(quit.SceneObject.AddComponent<QuitApplicationFunction>().In_QuitApp);
        return page;
    }
}
