using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Tutorial;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Bench;

/// <summary>
/// Moments of the winning road: <c>firework</c> (with <c>firework-early</c> and <c>firework-late</c> either side of
/// it), <c>claim</c> (the pointer mid-sweep), <c>progress</c> (the bar
/// mid-fill), <c>newtoy</c> (play from reached level 9), <c>piggy</c> (the piggy bank counted in, its offer open),
/// <c>clear</c> (the level-clear page that ends the chain), <c>clear-next</c> (its Play: the next level's page),
/// <c>tutorial</c> (the hand over its first toy), <c>tutorial-low</c> (its first toy just above the instruction),
/// <c>pause</c> (the pause page over the level) and <c>quit</c> (the quit question over the pause page).
/// </summary>
internal static class WinRoadShots
{
    public static readonly Dictionary<string, Func<ShotRun, bool>> Moments = new()
    {
        ["tutorial"] = run => run.StartLevel() && Tutorial(run),
        ["tutorial-low"] = run => run.StartLevel() && Tutorial(run, firstToyLow: true),
        ["pause"] = run => run.StartLevel() && run.Tap("HUD Canvas", "Pause") && run.Wait(1.2f),
        ["quit"] = run => run.StartLevel() && run.Tap("HUD Canvas", "Pause") && run.WaitForPage("Pause Page", settle: 0.3f)
                          && run.Tap("Pause Page", "Quit game") && run.WaitForPage("Quit Question Page"),
        ["firework"] = run => run.StartLevel() && Win(run) && run.Wait(2.5f),
        ["firework-early"] = run => run.StartLevel() && Win(run) && run.Wait(1.2f),
        ["firework-late"] = run => run.StartLevel() && Win(run) && run.Wait(4f),
        ["claim"] = run => run.StartLevel() && Win(run) && run.Pages.WaitUntilOpen("Claim Reward Page", 60 * 12) && run.Wait(0.72f),
        ["piggy"] = run => run.StartLevel() && run.PiggyAt(270) && Win(run) && Claim(run)
                           && run.Pages.WaitUntilOpen("Piggy Bank Level Page", 60 * 8) && run.Wait(2.8f),
        ["clear"] = run => run.StartLevel() && Win(run) && Claim(run) && run.Pages.WaitUntilOpen("Level Clear Page", 60 * 12) && run.Wait(1f),
        ["clear-next"] = run => run.StartLevel() && Win(run) && Claim(run) && run.Pages.WaitUntilOpen("Level Clear Page", 60 * 12)
                                && run.Tap("Level Clear Page", "Play") && run.WaitForPage("Next Level Page"),
        ["progress"] = run => run.StartLevel() && Win(run) && Claim(run) && run.Pages.WaitUntilOpen("Toy Unlock Progress Page", 60 * 3) && run.Wait(0.5f),
        ["newtoy"] = run => run.StartLevel() && Win(run) && Claim(run) && run.Pages.WaitUntilOpen("New Toy Page", 60 * 6)
                            && run.Host.StepUntil(() => PageDriver.Button("OK Button").SceneObject.ActiveSelf, 60 * 3, ShotRun.Dt) && run.Wait(0.3f),
    };

    private static bool Win(ShotRun run)
    {
        bool won = false;
        // Subscribed before the first pick, because the win can be raised while the pile is still
        // being played.
        Assets.Get(GameAssets.GameWinEvent).Subscribe(() => won = true);
        // The limit is twice the toys on the ground at the start: 30 toys allow 60 picks.
        int picks = new PilePlayer(run.Host, run.Pointer, seed: 1).TapUntilClear(SteadyLevelPlay.Ground.Count * 2);
        if (run.Host.StepUntil(() => won, 120, ShotRun.Dt)) return true;
        Console.WriteLine($"shots: {picks} picks, {SteadyLevelPlay.Ground.Count} toys left, {SteadyLevelPlay.Boxed} boxed");
        return false;
    }

    /// <summary>
    /// True means the button was tapped, not that the next page is open; the entries in Moments
    /// wait for that themselves.
    /// </summary>
    private static bool Claim(ShotRun run)
    {
        if (!run.Pages.WaitUntilOpen("Claim Reward Page", 60 * 12)) return false;
        run.Pages.Tap("Claim Button");
        return true;
    }

    private static bool Tutorial(ShotRun run, bool firstToyLow = false)
    {
        int ready = 0;
        Assets.Get(GameAssets.ReadyForUserToInputEvent).Subscribe(() => ready++);
        // Just before the hand finds it, the first toy is moved to just above the instruction.
        if (firstToyLow) Assets.Get(GameAssets.ReadyForUserToInputEvent).Subscribe(PlaceFirstToyLow);
        run.Host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Tutorial));
        if (!run.Host.StepUntil(() => ready == 1 && SceneLoader.ActiveSceneName == SceneNames.Tutorial, 60 * 12, ShotRun.Dt)) return false;
        var hand = Objects.FindFirst<TutorialHandler>()!.handeObject!;
        return run.Host.StepUntil(() => hand.ActiveSelf, 60 * 3, ShotRun.Dt) && run.Wait(0.2f);
    }

    private static void PlaceFirstToyLow()
    {
        if (SceneLoader.ActiveSceneName != SceneNames.Tutorial) return;
        var toy = Objects.FindFirst<TutorialHandler>()!.toyAndRootList[0].toys[0].Transform;
        var hint = Objects.FindAll<RectTransform>().Single(r => r.Name == "Tutorial Hint");
        var camera = Assets.Get(Game.Content.Levels.LevelAssets.MainCamera).Value!;
        var screen = camera.WorldToScreenPoint(toy.Position);
        float top = camera.ScreenToWorldPoint(new System.Numerics.Vector3(screen.X, hint.ScreenRect.Max.Y, screen.Z)).Y;
        toy.Position = toy.Position with { Y = top + 0.4f };
    }
}
