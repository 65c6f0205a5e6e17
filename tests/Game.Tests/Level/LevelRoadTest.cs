using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// Base of tests that play the real level from the first scene: the player's coins, boosters and today's ad
/// revives set as a save would hold them, the level's time optionally cut short, and taps on pages and buttons.
/// </summary>
public abstract class LevelRoadTest : GameHostTest
{
    private int _ready;

    protected LevelRoadTest()
    {
        GameContent.Install(Host);
        Pointer = new FakePointer(Host, Frame);
        Count(GameAssets.ReadyForUserToInputEvent, () => _ready++);
        Count(GameAssets.SuccessMatchToyEvent, () => Matches++);
        Count(GameAssets.GameWinEvent, () => Wins++);
        Count(LosingAssets.UserLoseEvent, () => Losses++);
    }

    protected FakePointer Pointer { get; }
    protected int Matches { get; private set; }
    protected int Wins { get; private set; }
    protected int Losses { get; private set; }

    protected static UserCoinInventory Coins => Assets.Get(PlayerDataAssets.UserCoinInventory);
    protected static UserBoosterInventory Boosters => Assets.Get(PlayerDataAssets.UserBoosterInventory);
    protected static UserWatchAdsToReviveInventory Revives => Assets.Get(PlayerDataAssets.UserWatchAdsToReviveInventory);
    protected static BoosterID Hint => Assets.Get(PlayerDataAssets.BoosterHint);
    protected static BoosterID Shuffle => Assets.Get(PlayerDataAssets.BoosterShuffle);
    protected static ToyViewClassListVariable Ground => Assets.Get(LevelAssets.ActiveToyList);
    protected static List<ToyView?> Bar => Assets.Get(GameAssets.ToyInBoxesList).Value;
    protected static int RemainSeconds => Assets.Get(GameAssets.RemainTimeInSecond).Value;
    protected static UIPageController Pages => Objects.FindFirst<UIPageController>()!;

    /// <summary>
    /// Starts level <paramref name="level"/> (zero-based) with these coins, boosters and ad revives used today;
    /// with <paramref name="seconds"/> the level's clock starts from that many seconds.
    /// </summary>
    protected void StartLevel(int level = 0, int coins = 0, int hints = 2, int shuffles = 2, int adsWatched = 0, int? seconds = null)
    {
        Coins.IncreaseCoin(coins - Coins.GetUserCoin());
        Boosters.AddBooster(Hint, hints - Boosters.GetBoosterRemain(Hint));
        Boosters.AddBooster(Shuffle, shuffles - Boosters.GetBoosterRemain(Shuffle));
        for (int i = 0; i < adsWatched; i++) Revives.IncreaseAdsWatched();
        if (seconds is { } time)
        {
            var spawned = Assets.Get(LevelAssets.ToyFinishSpawningEvent);
            Assets.KeepAlive(spawned);
            spawned.Subscribe(() => Assets.Get(LevelAssets.LevelTime).Value = time);
        }
        foreach (var asset in new DataAsset[] { Coins, Boosters, Revives }) Assets.KeepAlive(asset);
        Assert.True(SteadyLevelPlay.EnterLevel(Host, level, Frame), "the level never loaded");
        Assert.True(Host.StepUntil(() => _ready == 1, 64 * 20), "the level never started");
    }

    /// <summary>Steps until the clock has run out and the time-up page (or another) is open.</summary>
    protected void RunOutOfTime()
    {
        Assert.True(Host.StepUntil(() => RemainSeconds <= 0, 64 * 90), "the clock never ran out");
        Step(64);
    }

    protected static UIPage Page(string name) => PageDriver.Page(name);

    /// <summary>The top open page's name, or null.</summary>
    protected static string? TopPage => Pages.LastOpenPage?.Name;

    /// <summary>True once <paramref name="name"/> is the top page and takes input.</summary>
    protected bool WaitForPage(string name) =>
        Host.StepUntil(() => TopPage == name && Page(name).CachedCanvasGroup.BlocksRaycasts, 64 * 2);

    /// <summary>The page's notice line while it shows, else null.</summary>
    protected static string? Notice(string page)
    {
        var notice = Page(page).SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.Name == "Notice");
        return notice.SceneObject.ActiveInHierarchy ? notice.Value : null;
    }

    /// <summary>Taps the active button named <paramref name="button"/> on the page <paramref name="page"/>.</summary>
    protected void TapOn(string page, string button)
    {
        var target = Page(page).SceneObject.GetComponentsInChildren<Button>()
            .Single(b => b.SceneObject.ActiveInHierarchy && b.Name == button + " Button");
        Pointer.Tap(((RectTransform)target.Transform).ScreenPosition);
    }

    /// <summary>Taps the footer's button of booster <paramref name="kind"/>.</summary>
    protected void TapBooster(BoosterID kind)
    {
        var button = Objects.FindAll<BoosterUIButton>().Single(b => b.boosterID == kind);
        Pointer.Tap(((RectTransform)button.Transform).ScreenPosition);
    }

    /// <summary>The inner faces of the walls: left, right, bottom, top.</summary>
    protected static (float Left, float Right, float Bottom, float Top) Walls()
    {
        var border = Objects.FindFirst<PlayAreaBorder>()!;
        return (border.wallLeft!.Position.X, border.wallRight!.Position.X, border.wallBottom!.Position.Y, border.wallTop!.Position.Y);
    }

    /// <summary>
    /// Asserts every toy on the ground lies inside the walls and in front of the floor, its origin at most
    /// <paramref name="wallGive"/> past a wall's inner face and <paramref name="floorGive"/> behind the floor's face.
    /// </summary>
    protected static void AssertInsideWalls(string when, float floorGive = 0.05f, float wallGive = 0f)
    {
        var (left, right, bottom, top) = Walls();
        (left, right, bottom, top) = (left - wallGive, right + wallGive, bottom - wallGive, top + wallGive);
        foreach (var toy in Ground.Value)
        {
            var p = toy!.Transform.Position;
            Assert.True(p.X > left && p.X < right && p.Y > bottom && p.Y < top, $"{when}: {toy.Name} left the walls at {p}");
            Assert.True(p.Z < floorGive, $"{when}: {toy.Name} sank into the floor at {p}");
        }
    }

    /// <summary>How the player pays to go on: an ad watched to its end, an ad closed early, or coins.</summary>
    public enum Pay { AdWatched, AdClosedEarly, Coins }

    /// <summary>Pays on the time-up or out-of-box page <paramref name="page"/>; <paramref name="adLabel"/> names its ad button.</summary>
    protected void PayOn(string page, Pay pay, string adLabel)
    {
        if (pay == Pay.Coins)
        {
            TapOn(page, Assets.Get(page == "Time Up Page" ? LosingAssets.ReviveCoinPrice : LosingAssets.ClearBoxesCoinPrice).Value.ToString());
            Step(40);
            return;
        }
        var script = TestAds.Current.Admob.Script(AdFormat.Rewarded);
        script.Viewer = pay == Pay.AdWatched ? TestAdViewer.WatchesToEnd : TestAdViewer.ClosesEarly;
        script.CountdownSeconds = 0.5f;
        Assert.True(Host.StepUntil(Assets.Get(AdAssets.Mediator).IsRewardVideoAdsReady, 64 * 10), "no rewarded ad loaded");
        TapOn(page, adLabel);
        Assert.True(Host.StepUntil(() => TestAds.Current.FullScreen == null, 64 * 3), "the ad never closed");
        Step(40);
    }

    private static void Count(AssetKey<GameEvent> key, Action heard)
    {
        var raised = Assets.Get(key);
        Assets.KeepAlive(raised);
        raised.Subscribe(heard);
    }
}
