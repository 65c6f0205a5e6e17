using Microsoft.Extensions.Time.Testing;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Game.Tests.Home;

/// <summary>Base of tests of the real home: the game's content on a fresh data folder, a wall clock the test moves, and the home's UI.</summary>
public abstract class HomeTest : GameHostTest
{
    protected HomeTest() : this(NewClock()) { }

    private HomeTest(FakeTimeProvider clock) : base(TestOptions.Create(wallClock: clock))
    {
        Clock = clock;
        GameContent.Install(Host);
        Ui = new HomeUi(Host);
    }

    protected FakeTimeProvider Clock { get; }

    protected HomeUi Ui { get; }

    /// <summary>Saves a player who has passed <paramref name="reached"/> levels, then runs the game until the home takes taps.</summary>
    protected void StartHome(int reached, int? lives = null, int? coins = null)
    {
        var level = Assets.Get(PlayerDataAssets.UserLevelScoreInventory);
        for (int i = 0; i < reached; i++) level.IncreaseCurrentLevel();
        var energy = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        while (lives is { } left && Assets.Get(PlayerDataAssets.UserRemainEnergy).Value > left) energy.DecreaseOneEnergy();
        if (coins is { } amount) Assets.Get(PlayerDataAssets.UserCoinInventory).IncreaseCoin(amount);
        SceneLoader.Load(SceneNames.Start);
        Ui.WaitForHome();
    }

    /// <summary>A stand-in tutorial scene that records that it was loaded.</summary>
    protected static void RegisterTutorialStub() => SceneLoader.Register(SceneNames.Tutorial, () => new SceneObject("Tutorial Stub"));

    // A mid-morning start, so a test can move hours on within the same day.
    private static FakeTimeProvider NewClock()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return clock;
    }
}
