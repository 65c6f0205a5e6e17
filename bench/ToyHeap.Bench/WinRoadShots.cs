using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Tutorial;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Testing;
using ToyHeap.Game.Tests;

namespace ToyHeap.Bench;

/// <summary>
/// Screenshots of the winning road for review: the real game in a window, played by the fake pointer the way the
/// tests play it (from a reached level given as a save would give it), saved as PNG at one moment:
/// <c>firework</c>, <c>claim</c> (the pointer mid-sweep), <c>progress</c> (the bar mid-fill), <c>newtoy</c>
/// (play from reached level 9), <c>tutorial</c> (the hand over its first toy), <c>pause</c>, <c>timeup</c> (the
/// time-up page) or <c>home</c> (the home with the page named by <c>--page</c> open). Run it under xvfb-run -a.
/// </summary>
internal static class WinRoadShots
{
    private const float Dt = 1f / 60f;

    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.WriteLine("usage: shots firework|claim|progress|newtoy|tutorial|pause|timeup|home FILE.png [--page NAME] [--reached N] [--width W --height H] [--seed S]");
            return 1;
        }
        string moment = args[0];
        int reached = Option(args, "--reached", moment == "newtoy" ? 9 : 0);
        int width = Option(args, "--width", 540), height = Option(args, "--height", 960);
        var backend = new RaylibBackend(new WindowSettings
        {
            Title = "ToyHeap win road", Width = width, Height = height, ScreenshotPath = Path.GetFullPath(args[1]), Audio = false,
        });
        string data = Path.Combine(Path.GetTempPath(), "toyheap-shots", Guid.NewGuid().ToString("N"));
        using var host = new EngineHost(new ScriptedInputBackend(backend), new EngineOptions
        {
            InMemorySettings = true, DataFolder = data, ScreenWidth = width, ScreenHeight = height, RandomSeed = Option(args, "--seed", 1),
        });
        if (!BenchWindow.TryStart(host, "shots")) return 1;
        var play = new SteadyLevelPlay(host, Dt);
        var pointer = new FakePointer(host, Dt);
        var pages = new PageDriver(host, pointer);
        if (!play.StartLevel(reached)) return Fail("the level never started");

        bool reachedMoment = moment switch
        {
            "tutorial" => Tutorial(host),
            "pause" => Pause(pages) && Wait(host, 1.2f),
            "timeup" => TimeUp(host, pages) && Wait(host, 0.5f),
            "home" => Home(host, pages, TextOption(args, "--page")) && Wait(host, 1.2f),
            "firework" => Win(host, pointer) && Wait(host, 2.5f),
            "claim" => Win(host, pointer) && pages.WaitUntilOpen("Claim Reward Page", 60 * 12) && Wait(host, 0.72f),
            "progress" => Win(host, pointer) && Claim(pages) && pages.WaitUntilOpen("Toy Unlock Progress Page", 60 * 3) && Wait(host, 0.5f),
            "newtoy" => Win(host, pointer) && Claim(pages) && pages.WaitUntilOpen("New Toy Page", 60 * 6)
                        && host.StepUntil(() => PageDriver.Button("OK Button").SceneObject.ActiveSelf, 60 * 3, Dt) && Wait(host, 0.3f),
            _ => false,
        };
        if (!reachedMoment) return Fail($"the moment \"{moment}\" was never reached");
        host.RequestQuit();
        host.Step(Dt);
        Console.WriteLine($"shots: {moment} saved to {args[1]}");
        return backend.ScreenshotFailed ? 1 : 0;
    }

    private static bool Win(EngineHost host, FakePointer pointer)
    {
        bool won = false;
        var win = Assets.Get(GameAssets.GameWinEvent);
        win.Subscribe(() => won = true);
        int picks = new PilePlayer(host, pointer, seed: 1).TapUntilClear(SteadyLevelPlay.Ground.Count * 2);
        if (host.StepUntil(() => won, 120, Dt)) return true;
        Console.WriteLine($"shots: {picks} picks, {SteadyLevelPlay.Ground.Count} toys left, {SteadyLevelPlay.Boxed} boxed");
        return false;
    }

    private static bool Pause(PageDriver pages)
    {
        pages.Tap("Pause Button");
        return true;
    }

    private static bool TimeUp(EngineHost host, PageDriver pages)
    {
        host.Invoke(() => Assets.Get(GameAssets.TimeUpEvent).Raise());
        return pages.WaitUntilOpen("Time Up Page", 60 * 3);
    }

    // Home from the level, then the page of that name opened by its controller, as the home's buttons open it.
    private static bool Home(EngineHost host, PageDriver pages, string? page)
    {
        host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Home));
        if (!host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 60 * 12, Dt))
            return false;
        Wait(host, 1f);
        if (page == null) return true;
        host.Invoke(() => PageDriver.Page(page).UI_CloseCurrentTopPageAndOpenMe());
        return pages.WaitUntilOpen(page, 60 * 3);
    }

    private static bool Claim(PageDriver pages)
    {
        if (!pages.WaitUntilOpen("Claim Reward Page", 60 * 12)) return false;
        pages.Tap("Claim Button");
        return true;
    }

    private static bool Tutorial(EngineHost host)
    {
        int ready = 0;
        Assets.Get(GameAssets.ReadyForUserToInputEvent).Subscribe(() => ready++);
        host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Tutorial));
        if (!host.StepUntil(() => ready == 1 && SceneLoader.ActiveSceneName == SceneNames.Tutorial, 60 * 12, Dt)) return false;
        var hand = Objects.FindFirst<TutorialHandler>()!.handeObject!;
        return host.StepUntil(() => hand.ActiveSelf, 60 * 3, Dt) && Wait(host, 0.2f);
    }

    private static bool Wait(EngineHost host, float seconds)
    {
        host.StepSeconds(seconds, Dt);
        return true;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int value) ? value : fallback;
    }

    private static string? TextOption(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int Fail(string why)
    {
        Console.WriteLine($"shots: {why}");
        return 1;
    }
}
