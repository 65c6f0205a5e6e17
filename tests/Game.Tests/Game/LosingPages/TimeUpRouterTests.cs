/*
 * Plays short level histories against the time-up router and checks which roads it takes. The
 * constructor loads a scene with one router whose flag, events and commands are tied to this
 * test's fields, so a single list records the roads in the order they run. Each row is then played
 * letter by letter: a C sets the flag and any other letter raises the time-up event.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game.LosingPages;

/// <summary>The time-up router with the revived flag as the time-up page sets it: each level is continued once.</summary>
public sealed class TimeUpRouterTests : GameHostTest
{
    private readonly BooleanVariable _revived = new();
    private readonly GameEvent _timeUp = new();
    private readonly GameEvent _lose = new();
    private readonly List<string> _roads = new();

    public TimeUpRouterTests()
    {
        _lose.Subscribe(() => _roads.Add("lose"));
        LoadScene(() =>
        {
            var router = new SceneObject("Router").AddComponent<CheckShowTimeUpOrLevelFailedPage>();
            router.hasUserUseCoinOrAdsToReviveVar = _revived;
            router.timeUpEvent = _timeUp;
            router.userLoseEvent = _lose;
            router.openTimeUpPageCmd.Add(() => _roads.Add("time-up page"));
            router.openLevelFailedPageCmd.Add(() => _roads.Add("failed page"));
        });
        Step();
    }

    /// <summary>
    /// In TCT the first T finds the flag false and opens the time-up page, C sets it, and the
    /// second T finds it true, so the failed page opens before the lose event is raised.
    /// </summary>
    public static TheoryData<string, string[]> Levels => new()
    {
        // what happens in the level: T a time-up, C a continuation on the time-up page; the roads taken
        { "T", ["time-up page"] },
        { "TC", ["time-up page"] },
        { "TCT", ["time-up page", "failed page", "lose"] },
        { "TT", ["time-up page", "time-up page"] },
        { "TTCT", ["time-up page", "time-up page", "failed page", "lose"] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_time_up_opens_the_time_up_page_unless_the_level_was_continued_since_the_last_and_clears_the_flag_either_way(
        string level, string[] roads)
    {
        Assert.False(_revived.Value);
        foreach (char step in level)
        {
            if (step == 'C') _revived.Value = true;
            else
            {
                Host.Invoke(_timeUp.Raise);
                Assert.False(_revived.Value);
            }
        }
        Assert.Equal(roads, _roads);
    }
}
