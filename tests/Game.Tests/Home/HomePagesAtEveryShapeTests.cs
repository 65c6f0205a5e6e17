using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Home;

/// <summary>Every page of the home, and the shop's thank-you popups, read at a tall, a wide and a short window.</summary>
public sealed class HomePagesAtEveryShapeTests : HomeTest
{
    public static TheoryData<int, int> Shapes => new() { { 540, 960 }, { 1280, 720 }, { 960, 540 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_page_of_the_home_is_whole_on_screen_with_its_buttons_apart_and_its_text_large_enough(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        StartHome(reached: 3, coins: 500);

        var failures = new List<string>();
        foreach (var page in Objects.FindAll<UIPage>(includeInactive: true))
        {
            Host.Invoke(page.UI_CloseCurrentTopPageAndOpenMe);
            Assert.True(Ui.WaitForPage(page.Name), $"{page.Name} never opened");
            Step(32);
            try { PageReading.AssertReadable(Host, page.Transform, $"{page.Name} at {width}x{height}"); }
            catch (Xunit.Sdk.XunitException e) { failures.Add(e.Message); }
            Host.Invoke(page.UI_CloseSelfOnly);
            Step(64);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
