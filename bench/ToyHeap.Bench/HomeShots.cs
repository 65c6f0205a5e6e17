using ToyHeap.Engine;
using ToyHeap.Game.Content;

namespace ToyHeap.Bench;

/// <summary>
/// Moments of the home: <c>home</c>, <c>nextlevel</c> (Play with lives left; at reached level 1 one toggle open, one
/// locked), <c>nextlevel-picked</c> (both open, extra time picked, no magnet left), <c>outoflife</c> (Play with no
/// life left), <c>levelchest</c> and <c>levelreward</c> (the full level chest's page, closed and opened),
/// <c>starchest</c> and <c>starreward</c> (the same for the star chest), <c>wheel</c> (the lucky wheel mid-spin)
/// and <c>wheelprize</c> (its prize shown); the shop side: <c>home-piggy</c>, <c>home-free-coins</c>, <c>home-shop</c>,
/// <c>home-limit-offer</c>, <c>home-nolimit-offer</c>, <c>home-purchase</c> (the test-purchase card),
/// <c>home-success</c> (a coin package bought), <c>home-rate</c> (after a streak of wins) and <c>home-unlimited</c>
/// (three hours of unlimited lives running).
/// </summary>
internal static class HomeShots
{
    public static readonly Dictionary<string, Func<ShotRun, bool>> Moments = new()
    {
        ["home"] = run => run.StartHome() && run.Wait(1f),
        ["home-unlimited"] = run => UnlimitedLives() && run.StartHome() && run.Wait(1f),
        ["nextlevel"] = run => run.StartHome() && run.Tap("Column", "Play") && run.WaitForPage("Next Level Page"),
        ["nextlevel-picked"] = run => run.StartHome(atLeast: 3) && NoMagnetLeft() && run.Tap("Column", "Play") && run.WaitForPage("Next Level Page")
                                      && run.Tap("Next Level Page", "Extra time Toggle") && run.Wait(0.3f),
        ["outoflife"] = run => NoLivesLeft() && run.StartHome() && run.Tap("Column", "Play") && run.WaitForPage("Out Of Life Page"),
        ["levelchest"] = run => run.StartHome(atLeast: 10) && run.Tap("Level Chest Card", "Open!") && run.WaitForPage("Level Chest Page"),
        ["levelreward"] = run => run.StartHome(atLeast: 10) && run.Tap("Level Chest Card", "Open!") && run.WaitForPage("Level Chest Page")
                                 && run.Tap("Level Chest Page", "Open") && run.Wait(0.3f),
        ["starchest"] = run => StarChestFull() && run.StartHome() && run.Tap("Star Chest Card", "Open!") && run.WaitForPage("Star Chest Page"),
        ["starreward"] = run => StarChestFull() && run.StartHome() && run.Tap("Star Chest Card", "Open!") && run.WaitForPage("Star Chest Page")
                                && run.Tap("Star Chest Page", "Open") && run.Wait(0.3f),
        ["wheel"] = run => run.StartHome() && run.Tap("Column", "Wheel Button") && run.WaitForPage("Lucky Draw Page")
                           && run.Tap("Lucky Draw Page", "SPIN") && run.Wait(2.2f),
        ["wheelprize"] = run => run.StartHome() && run.Tap("Column", "Wheel Button") && run.WaitForPage("Lucky Draw Page")
                                && run.Tap("Lucky Draw Page", "SPIN") && run.Wait(7.5f),
        ["home-piggy"] = run => run.PiggyAt(420) && run.StartHome(atLeast: 3) && Open(run, "Piggy Bank Button", "Piggy Bank Page"),
        ["home-free-coins"] = run => run.StartHome(atLeast: 3) && Open(run, "Free Coins Button", "Free Coin Page"),
        ["home-shop"] = run => run.StartHome(atLeast: 3) && Open(run, "Shop Button", "Shop Page"),
        ["home-limit-offer"] = run => run.StartHome(atLeast: 3) && Open(run, "Limited Offer Button", "Limit Offer Page"),
        ["home-nolimit-offer"] = run => run.StartHome(atLeast: 3) && Open(run, "Special Offer Button", "Nolimit Offer Page"),
        ["home-purchase"] = run => run.StartHome(atLeast: 3) && Open(run, "Shop Button", "Shop Page") && Buy(run, confirm: false),
        ["home-success"] = run => run.StartHome(atLeast: 3) && Open(run, "Shop Button", "Shop Page") && Buy(run, confirm: true),
        ["home-rate"] = run => WinStreak() && run.StartHome(atLeast: 3) && run.WaitForPage("Rate Game Page", settle: 0.3f),
    };

    private static bool Open(ShotRun run, string button, string page)
    {
        run.Pages.Tap(button);
        return run.WaitForPage(page, settle: 0.3f);
    }

    // The middle coin package: its test-purchase card, or its success popup once the card's Buy is pressed.
    private static bool Buy(ShotRun run, bool confirm)
    {
        run.Pages.Tap("$1.99 Button");
        if (!run.Host.StepUntil(() => TestStore.Current.OnScreen != null, 30, ShotRun.Dt)) return false;
        if (confirm) run.Host.Invoke(TestStore.Current.PressBuy);
        return run.Wait(0.5f);
    }

    private static bool WinStreak()
    {
        var streak = Assets.Get(PlayerDataAssets.UserWinStreakData);
        for (int i = 0; i < streak.winCountToShowRateGame; i++) streak.OnUserWinLevel();
        return true;
    }

    private static bool UnlimitedLives()
    {
        Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory).ExpandUnlimitDuration(3);
        return true;
    }

    private static bool NoLivesLeft()
    {
        var energy = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        while (Assets.Get(PlayerDataAssets.UserRemainEnergy).Value > 0) energy.DecreaseOneEnergy();
        return true;
    }

    private static bool NoMagnetLeft()
    {
        var boosters = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        var magnet = Assets.Get(PlayerDataAssets.BoosterMagnet);
        boosters.DeductBooster(magnet, boosters.GetBoosterRemain(magnet));
        return true;
    }

    private static bool StarChestFull()
    {
        var chest = Assets.Get(PlayerDataAssets.UserStarChestInventory);
        chest.AddStarsUserHasEarnMoreFromLevels(chest.StarChestCapacity);
        chest.MoveStarEarnedToSavedAndResetEarnedStarToZero();
        return true;
    }
}
