using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Bench;

/// <summary>
/// Moments of the home: <c>home</c>, <c>nextlevel</c> (Play with lives left; at reached level 1 one toggle open, one
/// locked), <c>nextlevel-picked</c> (both open, extra time picked, no magnet left), <c>outoflife</c> (Play with no
/// life left), <c>levelchest</c> and <c>levelreward</c> (the full level chest's page, closed and opened),
/// <c>starchest</c> and <c>starreward</c> (the same for the star chest), <c>wheel</c> (the lucky wheel mid-spin)
/// and <c>wheelprize</c> (its prize shown).
/// </summary>
internal static class HomeShots
{
    public static readonly Dictionary<string, Func<ShotRun, bool>> Moments = new()
    {
        ["home"] = run => run.StartHome() && run.Wait(1f),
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
        ["wheel"] = run => run.StartHome() && run.Tap("Lucky Wheel", "") && run.WaitForPage("Lucky Draw Page")
                           && run.Tap("Lucky Draw Page", "SPIN") && run.Wait(2.2f),
        ["wheelprize"] = run => run.StartHome() && run.Tap("Lucky Wheel", "") && run.WaitForPage("Lucky Draw Page")
                                && run.Tap("Lucky Draw Page", "SPIN") && run.Wait(7.5f),
    };

    private static bool NoLivesLeft()
    {
        var energy = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        while (Assets.Get(PlayerDataAssets.UserRemainEnergy).Value > 0) energy.DecreaseOneEnergy();
        return true;
    }

    private static bool NoMagnetLeft()
    {
        var boosters = Assets.Get<UserBoosterInventory>(PlayerDataAssets.UserBoosterInventory);
        var magnet = Assets.Get<BoosterID>(PlayerDataAssets.BoosterMagnet);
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
