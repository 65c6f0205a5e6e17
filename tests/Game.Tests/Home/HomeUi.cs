using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Home;

/// <summary>What a player sees and taps in the real home and level scenes of <paramref name="host"/>.</summary>
public sealed class HomeUi(EngineHost host)
{
    private readonly PageDriver _pages = new(host, new FakePointer(host, GameHostTest.Frame));

    public int Reached => Assets.Get(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel();
    public int Lives => Assets.Get(PlayerDataAssets.UserRemainEnergy).Value;
    public int Coins => Assets.Get(PlayerDataAssets.UserCoinInventory).GetUserCoin();
    public int Stars => Assets.Get(PlayerDataAssets.UserStarInventory).GetUserStars();
    public int Boosters => Assets.Get(PlayerDataAssets.UserBoosterInventory).allBoosterID.Sum(Assets.Get(PlayerDataAssets.UserBoosterInventory).GetBoosterRemain);

    public string LevelChestText => TextUnder("Level Chest Card", "In Progress");
    public string PlayText => TextUnder("Column", "Play Button");
    public string CoinText => TextUnder("Top Bar", "Coin Pill");
    public string StarText => TextUnder("Top Bar", "Star Pill");
    public string StarChestText => TextUnder("Star Chest Card", "In Progress");

    /// <summary>Steps until the home takes taps: the loading cover gone and every popup closed.</summary>
    public void WaitForHome()
    {
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home, 64 * 10, GameHostTest.Frame), "the game never went home");
        host.StepFrames(64 * 2, GameHostTest.Frame);
    }

    /// <summary>Steps until the page of that name is shown and takes taps.</summary>
    public bool WaitForPage(string name) => _pages.WaitUntilOpen(name, 64 * 2);

    public UIPage? Page(string name) => PageDriver.FindPage(name);

    /// <summary>Waits for the level to take input and clears its pile by tapping; checks the header first.</summary>
    public void WinLevel(string header)
    {
        bool ready = false, won = false;
        Assets.Get(GameAssets.ReadyForUserToInputEvent).Subscribe(() => ready = true);
        Assets.Get(GameAssets.GameWinEvent).Subscribe(() => won = true);
        Assert.True(host.StepUntil(() => ready, 64 * 12, GameHostTest.Frame), "the level never started");
        Assert.Contains(Objects.FindAll<Text>(), text => text.Value == header);
        int toys = Assets.Get(LevelAssets.ActiveToyList).Value.Count;
        new PilePlayer(host, _pages.Pointer, seed: 1).TapUntilClear(toys + 3);
        Assert.True(host.StepUntil(() => won, 128, GameHostTest.Frame), "the level was not won");
        Assert.True(_pages.WaitUntilOpen("Claim Reward Page", 64 * 10), "Claim Reward Page never opened");
        _pages.Tap("Claim Button");
    }

    /// <summary>Waits for the win pages to end on the level-clear page and taps its Home.</summary>
    public void HomeFromLevelClear()
    {
        Assert.True(host.StepUntil(() => Page("Level Clear Page") is { } clear && PageDriver.TakesInput(clear), 64 * 12, GameHostTest.Frame),
            "the win pages never ended on the level-clear page");
        Tap(PageButton("Level Clear Page", "Home"));
    }

    /// <summary>Plays the tutorial by tapping the toy under its hand until the tutorial is left.</summary>
    public void PlayTutorial()
    {
        Assert.True(host.StepUntil(() => Objects.FindFirst<Script.Tutorial.TutorialHandler>() != null, 64 * 8, GameHostTest.Frame), "the tutorial never started");
        var hand = Objects.FindFirst<Script.Tutorial.TutorialHandler>()!.handeObject!;
        // The toys are laid out as the scene starts; until the first hand shows the ground may still be empty.
        Assert.True(host.StepUntil(() => hand.ActiveSelf, 64 * 8, GameHostTest.Frame), "no hand shows the first toy");
        while (Assets.Get(LevelAssets.ActiveToyList).Value.Count > 0)
        {
            Assert.True(host.StepUntil(() => hand.ActiveSelf, 64 * 3, GameHostTest.Frame), "no hand shows the next toy");
            var camera = Assets.Get(LevelAssets.MainCamera).Value!;
            var at = camera.WorldToScreenPoint(hand.Transform.Position);
            _pages.Pointer.Tap(new System.Numerics.Vector2(at.X, at.Y));
            Assert.True(host.StepUntil(() => !hand.ActiveSelf, 16, GameHostTest.Frame), "the tap did not take the toy under the hand");
        }
    }

    public Button HomeButton(string name) =>
        PageDriver.FindButton("Column", name) ?? throw new InvalidOperationException($"no {name} button on the home");

    public Button PageButton(string page, string name) =>
        PageDriver.FindButton(page, name, includeInactive: true) ?? throw new InvalidOperationException($"no {name} button on {page}");

    /// <summary>Taps the test-purchase card's Buy or Cancel button.</summary>
    public void TapCard(bool buy)
    {
        var screen = new System.Numerics.Vector2(host.Screen.Width, host.Screen.Height);
        _pages.Pointer.Tap(buy ? TestPurchaseLayout.BuyButtonCenter(screen) : TestPurchaseLayout.CancelButtonCenter(screen));
        host.StepFrames(4, GameHostTest.Frame);
    }

    public void Tap(Component target)
    {
        _pages.Tap(target);
        host.StepFrames(2, GameHostTest.Frame);
    }

    private static string TextUnder(string root, string part) =>
        Objects.FindAll<Text>().First(t => PageDriver.IsUnder(t.Transform, root) && PageDriver.IsUnder(t.Transform, part)).Value;
}
