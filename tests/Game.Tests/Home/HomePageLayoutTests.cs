using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Home;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Home;

/// <summary>
/// The home and its popups in windows from 9:16 to 16:9: each page whole on screen with its buttons apart, and the
/// wheel's prize page over the whole wheel and its pointer.
/// </summary>
public sealed class HomePageLayoutTests : HomeTest
{
    public static TheoryData<int, int> Shapes => new() { { 540, 960 }, { 768, 1024 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_home_and_its_popups_are_whole_on_screen_with_their_buttons_apart(int width, int height)
    {
        Resize(width, height);
        StartHome(reached: 3, lives: 0);

        PageLayout.AssertWholeAndButtonsApart(Ui.HomeButton("Play").Transform.Parent!, "home");
        foreach (string name in (string[])["Next Level Page", "Out Of Life Page", "Level Chest Page", "Star Chest Page", "Lucky Draw Page", "Settings Page"])
        {
            var page = Open(name);
            PageLayout.AssertWholeAndButtonsApart(page.Transform, name);
            if (name.EndsWith("Chest Page", StringComparison.Ordinal))
            {
                Ui.Tap(Ui.PageButton(name, "Open"));
                PageLayout.AssertWholeAndButtonsApart(page.Transform, name + " opened");
            }
            Close(page);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_prize_page_covers_the_wheel_and_its_pointer(int width, int height)
    {
        Resize(width, height);
        StartHome(reached: 1);
        var popup = Objects.FindFirst<LuckyDrawPopup>()!;
        Open("Lucky Draw Page");
        Ui.Tap(Ui.PageButton("Lucky Draw Page", "SPIN"));
        Assert.True(Host.StepUntil(() => popup.receiveRewardPage!.ActiveSelf, 64 * 8), "the spin never ended");

        var prizePage = PageLayout.Rect(popup.receiveRewardPage!.Transform);
        var pointer = popup.receiveRewardPage.Transform.Parent!.SceneObject.GetComponentsInChildren<Image>()
            .Single(image => image.Sprite == GameSprites.Play && !Under(image.Transform, popup.receiveRewardPage.Transform));
        Assert.True(PageLayout.Inside(PageLayout.Rect(pointer), prizePage), "the wheel's pointer shows above the prize page");
        Assert.True(PageLayout.Inside(PageLayout.Rect(popup.luckyBoardRootItem!), prizePage), "the wheel shows beside the prize page");
        PageLayout.AssertWholeAndButtonsApart(popup.receiveRewardPage.Transform, "prize page");
    }

    private static bool Under(Transform transform, Transform root)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }

    private void Resize(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
    }

    private UIPage Open(string name)
    {
        var page = Ui.Page(name)!;
        Host.Invoke(page.UI_CloseCurrentTopPageAndOpenMe);
        Assert.True(Ui.WaitForPage(name), $"{name} never opened");
        Step(32);
        return page;
    }

    private void Close(UIPage page)
    {
        Host.Invoke(page.UI_CloseSelfOnly);
        Step(64);
    }
}
