/*
 * Each case opens two covers by name, closes one, then the other, and taps the same button at
 * every stage, so the click count shows whether input got through. Open and Close turn a name into
 * calls on the test ad, the test store or the input system, and keep the list of open covers in
 * step with them.
 */
namespace ToyHeap.Engine.Tests;

/// <summary>
/// A full-window test ad, the test purchase card and the input switch each hold their own suspend of the game's
/// input: the game under them takes taps again only once none of them is up, whatever order they come and go in.
/// </summary>
public sealed class CoverSuspendTests : HostTest
{
    /// <summary>
    /// The covers now open, by name. After the first Close exactly one must be left, since Single
    /// throws otherwise.
    /// </summary>
    private readonly List<string> _up = new();

    /// <summary>
    /// The third name is the cover closed first, and must be one of the other two.
    /// </summary>
    public static TheoryData<string, string, string> Overlaps => new()
    {
        { "ad", "card", "ad" },
        { "ad", "card", "card" },
        { "card", "ad", "ad" },
        { "card", "ad", "card" },
        { "switch", "ad", "ad" },
        { "card", "switch", "switch" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_game_takes_taps_again_only_when_neither_cover_is_up(string first, string second, string closedFirst)
    {
        var clicks = UITestObjects.CountedScreenButton();
        var pointer = new FakePointer(Host, Frame);
        var middle = UITestObjects.ScreenCenter(Host);
        var rewarded = LoadRewarded();

        Open(first, rewarded);
        Open(second, rewarded);
        pointer.Tap(middle);
        Close(closedFirst);
        pointer.Tap(middle);
        // Covers both taps so far: the one under two covers and the one under the cover still
        // left.
        Assert.Equal(0, clicks.Clicks);
        Assert.True(Host.GetSystem<InputSystem>().Suspended, $"{_up.Single()} is still up");

        Close(_up.Single());
        pointer.Tap(middle);
        Assert.Equal(1, clicks.Clicks);
    }

    private AdmobFullScreenAd LoadRewarded()
    {
        AdmobFullScreenAd? loaded = null;
        TestAds.Current.Admob.LoadRewarded("unit", (ad, _) => loaded = ad);
        // The ad arrives through a callback, so frames are stepped until it has been delivered, up
        // to a limit of 64.
        Assert.True(Host.StepUntil(() => loaded != null, 64, Frame));
        return loaded!;
    }

    private void Open(string cover, AdmobFullScreenAd rewarded)
    {
        switch (cover)
        {
            case "ad":
                rewarded.Show();
                Assert.NotNull(TestAds.Current.FullScreen);
                break;
            case "card":
                Assert.NotNull(TestStore.Current.Purchase(new StoreProduct("coins", "1000 coins", "$0.99"), _ => { }));
                break;
            // Handles "switch", and any other name too, so a misspelt cover in the table would act
            // as the switch.
            default:
                Host.GetSystem<InputSystem>().Suspended = true;
                break;
        }
        _up.Add(cover);
        Host.StepFrames(1, Frame);
    }

    private void Close(string cover)
    {
        switch (cover)
        {
            case "ad": TestAds.Current.PressClose(); break;
            case "card": TestStore.Current.PressCancel(); break;
            default: Host.GetSystem<InputSystem>().Suspended = false; break;
        }
        _up.Remove(cover);
        Host.StepFrames(2, Frame);
    }
}
