using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Testing;

namespace ToyHeap.Bench;

/// <summary>
/// Screenshots of the home for review: the real home scene of a player who has passed a few levels, alone
/// (<c>home</c>) or with one of its pages opened by tapping its button: <c>home-piggy</c>, <c>home-free-coins</c>,
/// <c>home-shop</c>, <c>home-limit-offer</c>, <c>home-nolimit-offer</c>, <c>home-purchase</c> (the test-purchase card),
/// <c>home-success</c> (a coin package bought), <c>home-rate</c> (after a streak of wins).
/// </summary>
internal static class HomeShots
{
    public static readonly string[] Moments =
        ["home", "home-piggy", "home-free-coins", "home-shop", "home-limit-offer", "home-nolimit-offer", "home-purchase", "home-success", "home-rate"];

    /// <summary>Plays the game to <paramref name="moment"/>; false when it never comes.</summary>
    public static bool Reach(EngineHost host, PageDriver pages, string moment, int reached, float dt)
    {
        var piggy = Assets.Get(PlayerDataAssets.UserPiggyBankInventory);
        host.Invoke(() => piggy.SetCoin(420));
        if (moment == "home-rate")
        {
            var streak = Assets.Get(PlayerDataAssets.UserWinStreakData);
            for (int i = 0; i < streak.winCountToShowRateGame; i++) streak.OnUserWinLevel();
        }
        if (!EnterHome(host, Math.Max(reached, 3), dt)) return false;
        return moment switch
        {
            "home" => Wait(host, 0.5f, dt),
            "home-rate" => pages.WaitUntilOpen("Rate Game Page", 60 * 3) && Wait(host, 0.3f, dt),
            "home-piggy" => Open(host, pages, "Piggy Bank Button", "Piggy Bank Page", dt),
            "home-free-coins" => Open(host, pages, "Free Coins Button", "Free Coin Page", dt),
            "home-shop" => Open(host, pages, "Shop Button", "Shop Page", dt),
            "home-limit-offer" => Open(host, pages, "Limited Offer Button", "Limit Offer Page", dt),
            "home-nolimit-offer" => Open(host, pages, "Special Offer Button", "Nolimit Offer Page", dt),
            "home-purchase" => Open(host, pages, "Shop Button", "Shop Page", dt) && Buy(host, pages, answer: false, dt),
            "home-success" => Open(host, pages, "Shop Button", "Shop Page", dt) && Buy(host, pages, answer: true, dt),
            _ => false,
        };
    }

    /// <summary>Runs the game from its first scene to the home of a player at <paramref name="reached"/>, until it takes taps.</summary>
    public static bool EnterHome(EngineHost host, int reached, float dt)
    {
        SteadyLevelPlay.SetReachedLevel(reached);
        SceneLoader.Load(SceneNames.Start);
        return host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home && LoadingScreen.HasInstance()
            && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), (int)(12f / dt), dt);
    }

    private static bool Open(EngineHost host, PageDriver pages, string button, string page, float dt)
    {
        pages.Tap(button);
        return pages.WaitUntilOpen(page, 60 * 3) && Wait(host, 0.3f, dt);
    }

    // The middle coin package: its card, or its success popup once the card's Buy is pressed.
    private static bool Buy(EngineHost host, PageDriver pages, bool answer, float dt)
    {
        pages.Tap("$1.99 Button");
        if (!host.StepUntil(() => TestStore.Current.OnScreen != null, 30, dt)) return false;
        if (answer) host.Invoke(TestStore.Current.PressBuy);
        return Wait(host, 0.5f, dt);
    }

    private static bool Wait(EngineHost host, float seconds, float dt)
    {
        host.StepSeconds(seconds, dt);
        return true;
    }
}
