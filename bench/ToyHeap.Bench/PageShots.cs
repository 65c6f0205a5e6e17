using ToyHeap.Bench.Showcase;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>
/// Moments of the home's shop pages shown on their own (see <see cref="PageShowcaseScene"/>): <c>page-piggy</c>,
/// <c>page-shop</c>, <c>page-purchase</c> and the others of <see cref="PageShowcaseScene.Pages"/>, each "page-" and its name.
/// </summary>
internal static class PageShots
{
    /// <summary>
    /// From the scene's start: its page opens, a second later the shot's extra (a card, a success popup) shows, and the
    /// in-level piggy page counts its coins in for 1.5 s and shows Later a second after.
    /// </summary>
    private const float SecondsToSettle = 4f;

    public static readonly Dictionary<string, Func<ShotRun, bool>> Moments =
        PageShowcaseScene.Pages.ToDictionary(page => "page-" + page, page => (Func<ShotRun, bool>)(run => Show(run, page)));

    private static bool Show(ShotRun run, string page)
    {
        PageShowcaseScene.Register(page);
        SceneLoader.Load(PageShowcaseScene.Name);
        return run.Host.StepUntil(() => SceneLoader.ActiveSceneName == PageShowcaseScene.Name, 60, ShotRun.Dt) && run.Wait(SecondsToSettle);
    }
}
