using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Level;

/// <summary>Relax breaks meeting the level's other pages in the real game: a page opened during a break, a paid continuation.</summary>
public sealed class RelaxBreakRoadTests : LevelRoadTest
{
    private const string NoticePage = "Relax Notice Page";

    /// <summary>A level with more kinds than fit the bar twice over, so the bar can fill without a match.</summary>
    private const int ManyKindsLevel = 3;

    private static RelaxAdsController Breaks => Objects.FindFirst<RelaxAdsController>()!;

    public static TheoryData<string?, string?, string?> PagesOverABreak => new()
    {
        // the page the player opens during the corner countdown (none), the button that opens it, the one that closes it
        { "Pause Page", "Pause", "Resume" },
        { "Buy Booster Page", null, "Close" },
        { null, null, null },
    };

    [Theory]
    [MemberData(nameof(PagesOverABreak))]
    public void A_page_opened_during_a_break_keeps_the_clock_stopped_after_the_notice_closes_until_the_page_itself_closes(
        string? page, string? opener, string? closer)
    {
        AnyLevelBreaks(interval: 2);
        StartLevel(hints: 0);
        Assert.True(Host.StepUntil(() => Breaks.IsInBreak, 64 * 4), "no break began");
        if (page != null)
        {
            if (opener != null) TapHeader(opener);
            else TapBooster(Hint);
            Assert.True(WaitForPage(page));
        }

        Assert.True(Host.StepUntil(() => TopPage == NoticePage, 64 * 3), "the notice never opened");
        Assert.True(Host.StepUntil(() => TopPage == page && TestAds.Current.FullScreen == null, 64 * 4), "the notice or its ad never closed");
        int stood = RemainSeconds;
        Step(64 * 3);

        if (page == null)
        {
            Assert.InRange(stood - RemainSeconds, 2, 4);
            return;
        }
        Assert.Equal(stood, RemainSeconds);
        Assert.True(WaitForPage(page));
        TapOn(page, closer!);
        Assert.True(Host.StepUntil(() => RemainSeconds < stood, 64 * 2), "the clock did not go on after the page closed");
    }

    public static TheoryData<bool, Pay> Continuations => new()
    {
        // a full bar (else a time-up), how the player pays
        { false, Pay.AdWatched },
        { false, Pay.Coins },
        { true, Pay.AdWatched },
        { true, Pay.Coins },
    };

    [Theory]
    [MemberData(nameof(Continuations))]
    public void A_level_continued_after_a_time_up_or_a_full_bar_goes_on_taking_its_breaks(bool fullBar, Pay pay)
    {
        // The loss comes before the first break is due.
        AnyLevelBreaks(interval: 8);
        string page = fullBar ? "Out Of Box Page" : "Time Up Page";
        StartLevel(level: fullBar ? ManyKindsLevel : 0, coins: 500, adsWatched: pay == Pay.Coins ? 1 : 0, seconds: fullBar ? 900 : 3);
        if (fullBar) Assert.Equal(7, new PilePlayer(Host, Pointer, seed: 1).TapBadly(7));
        else RunOutOfTime();
        Assert.True(WaitForPage(page));
        Assert.False(Breaks.IsInBreak);

        PayOn(page, pay, fullBar ? "Clear" : "+30s");
        Assert.Null(TopPage);

        Assert.True(Host.StepUntil(() => Breaks.IsInBreak, 64 * 10), "no break after the continuation");
        Assert.True(Host.StepUntil(() => TopPage == NoticePage, 64 * 3), "the notice never opened");
    }

    // Breaks in a level of any length with any number of toys left.
    private static void AnyLevelBreaks(int interval)
    {
        var config = ShortRelaxBreaks.Install(interval);
        config.shortLevelDurationToSkip = 0;
        config.remainToyCountToSkipAds = 0f;
    }

    private void TapHeader(string button) =>
        Pointer.Tap(((RectTransform)Objects.FindAll<Button>().Single(b => b.Name == button + " Button").Transform).ScreenPosition);
}
