/*
 * Opens each page at one window size and gathers what PageReading.Check finds wrong. Pages outside
 * the win chain are opened and closed directly, one at a time. The chain's pages come last and are
 * reached through the win event, each button press leading on to the next page, so their order in
 * WinChain must match the order in the game.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>Every page of the level, the win chain's included, reads at every window shape of <see cref="PageReading.Shapes"/>.</summary>
public sealed class LevelPagesAtEveryShapeTests : LevelRoadTest
{
    // Shown one after another by a win of the tenth level, which completes a toy group.
    private static readonly string[] WinChain = ["Claim Reward Page", "Toy Unlock Progress Page", "New Toy Page", "Piggy Bank Level Page"];

    [Theory]
    [MemberData(nameof(PageReading.Shapes), MemberType = typeof(PageReading))]
    public void Every_page_of_the_level_is_whole_on_screen_with_its_buttons_apart_and_its_text_large_enough(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        // Levels count from zero, so 9 is the tenth.
        StartLevel(level: 9);
        var failures = new List<string>();
        // Failures are collected instead of thrown, so one run reports the faults of all pages at
        // this size.
        void Check(UIPage page)
        {
            PageReading.Check(Host, page.Transform, $"{page.Name} at {width}x{height}", failures);
        }

        foreach (var page in Objects.FindAll<UIPage>(includeInactive: true).Where(p => !WinChain.Contains(p.Name)))
        {
            Host.Invoke(page.UI_CloseCurrentTopPageAndOpenMe);
            Assert.True(Host.StepUntil(() => Shown(page), 64 * 2), $"{page.Name} never opened");
            Step(32);
            Check(page);
            Host.Invoke(page.UI_CloseSelfOnly);
            Step(64);
        }

        Host.Invoke(Assets.Get(GameAssets.GameWinEvent).Raise);
        foreach (string name in WinChain)
        {
            var page = Page(name);
            Assert.True(Host.StepUntil(() => Shown(page), 64 * 10), $"{name} never opened");
            Step(32);
            Check(page);
            // A page with neither button moves on by itself, and the wait at the top of the next
            // round covers that.
            var onward = page.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => b.Name is "Claim Button" or "OK Button");
            if (onward != null)
            {
                // The search includes inactive objects because the button may appear some time
                // after its page.
                Assert.True(Host.StepUntil(() => onward.SceneObject.ActiveInHierarchy, 64 * 4), $"{name} shows no {onward.Name}");
                Host.Invoke(onward.onClick.Invoke);
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Being the last page opened is not enough: its canvas must also be enabled, or nothing of it
    /// is drawn.
    /// </summary>
    private static bool Shown(UIPage page) => page.controller!.LastOpenPage == page && page.CacheCanvas.Enabled;
}
