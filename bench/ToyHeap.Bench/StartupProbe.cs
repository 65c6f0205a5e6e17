using System.Runtime.CompilerServices;
using Raylib_cs;
using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;
using ToyHeap.Game;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Bench;

/// <summary>
/// The child processes of the <c>start</c> benchmark, each a fresh start of this build: <c>minimal</c> (a bare
/// raylib window), <c>game</c> (the game as the desktop program runs it) and <c>road</c> (the game's scene changes,
/// timed). Each writes plain lines on standard output as it reaches its marks: <c>drawn</c> after its first frame,
/// <c>home</c> when the home takes input, <c>peak BYTES</c>, <c>pile BYTES</c>, <c>textures BYTES</c>, <c>targets BYTES</c>, and a road's rows.
/// </summary>
internal static class StartupProbe
{
    private const float Dt = 1f / 60f;
    private const int Width = 540, Height = 960;

    public static int Run(string[] args) => args.FirstOrDefault() switch
    {
        "minimal" => Minimal(BenchOptions.OptionalInt(args, "--frames") ?? 0),
        "game" => Game(args),
        "road" => Road(args.Contains("--paced"), args),
        _ => Usage(),
    };

    private static int Usage()
    {
        Console.Error.WriteLine("start-probe: minimal [--frames N] | game --data-dir DIR [--level-frames N] | road --data-dir DIR [--paced]");
        return 2;
    }

    /// <summary>The same window as the game's (size, flags), cleared each frame and nothing else.</summary>
    private static int Minimal(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "minimal");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(60);
        for (int frame = 0; frame <= frames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.EndDrawing();
            if (frame == 0) Say("drawn");
        }
        Say($"peak {PeakBytes()}");
        Raylib.CloseWindow();
        return 0;
    }

    private static int Game(string[] args)
    {
        string? data = BenchOptions.FilePath(args, "--data-dir");
        int levelFrames = BenchOptions.OptionalInt(args, "--level-frames") ?? 0;
        // In the desktop program's order.
        NativeHeap.Configure();
        ContentWarmup.Start();
        var backend = new RaylibBackend(new WindowSettings { Title = GameInfo.Title, Width = Width, Height = Height });
        var options = new EngineOptions
        {
            ApplicationName = GameInfo.Title,
            DataFolder = data,
            SettingsFile = data == null ? null : Path.Combine(data, "settings.json"),
            ScreenWidth = Width,
            ScreenHeight = Height,
        };
        EngineHost opened;
        try { opened = DesktopStartup.Open(backend, options, GameContent.Install); }
        catch (WindowUnavailableException e) { return Fail(e.Message); }
        using var host = opened;
        // A player who has passed the tutorial, so the start goes home; written once, later starts only read it, as the game does.
        host.Invoke(() =>
        {
            if (Assets.Get(PlayerDataAssets.UserLevelScoreInventory).GetCurrentReachLevel() < 1) SteadyLevelPlay.SetReachedLevel(1);
        });
        host.Start();
        host.Step(backend.BeginFrame());
        Say("drawn");
        int patience = 60 * 20;
        for (int frame = 0; frame < patience && !HomeTakesInput(); frame++) host.Step(backend.BeginFrame());
        if (!HomeTakesInput()) return Fail("the home never took input");
        Say("home");
        if (levelFrames <= 0) return 0;

        var ready = Heard(GameAssets.ReadyForUserToInputEvent);
        host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Level));
        if (!host.StepUntil(() => ready.Heard, patience, Dt)) return Fail("the level never took input");
        for (int frame = 0; frame < levelFrames; frame++) host.Step(backend.BeginFrame());
        Say($"peak {PeakBytes()}");
        Say($"pile {PileBytes(host)}");
        Say($"textures {TextureBytes(backend)}");
        Say($"targets {backend.RenderTargetBytes}");
        return 0;
    }

    /// <summary>
    /// A new player's road through the game's scene changes, in a window: the start into the tutorial, the tutorial
    /// played to its win and on to the home, a level from the home played to its win, and the way home from it.
    /// Each change is timed from its request until the cover has lifted.
    /// </summary>
    private static int Road(bool paced, string[] args)
    {
        string? data = BenchOptions.FilePath(args, "--data-dir");
        var window = new RaylibBackend(new WindowSettings { Title = "ToyHeap scene changes", Width = Width, Height = Height, Audio = false });
        var timed = new TimedFrameBackend(window, paced) { Bucket = "start → tutorial" };
        using var host = new EngineHost(timed, new EngineOptions { InMemorySettings = true, DataFolder = data, RandomSeed = 1, ScreenWidth = Width, ScreenHeight = Height });
        GameContent.Install(host);
        if (!BenchWindow.TryStart(host, "start-probe")) return 1;
        host.Screen.VSync = false;
        host.Screen.TargetFrameRate = 100_000;
        // No interstitial on the covers: a watched ad would stop the road.
        host.Invoke(() =>
        {
            foreach (var network in (ReadOnlySpan<TestAdNetwork>)[TestAds.Current.Admob, TestAds.Current.SecondNetwork])
                network.Script(AdFormat.Interstitial).Load = TestAdLoad.NoFill;
        });
        var pointer = new FakePointer(host, Dt);
        var ready = Heard(GameAssets.ReadyForUserToInputEvent);
        var won = Heard(GameAssets.GameWinEvent);

        if (!ChangeEnds(host, SceneNames.Tutorial) || !host.StepUntil(() => ready.Heard, 60 * 10, Dt)) return Fail("the tutorial never took input");
        timed.Bucket = null;
        new PilePlayer(host, pointer, seed: 1).TapUntilClear(SteadyLevelPlay.Ground.Count * 2);
        if (!host.StepUntil(() => won.Heard, 60 * 5, Dt)) return Fail("the tutorial was not won");
        // The tutorial's win goes home by itself.
        if (!host.StepUntil(() => LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 60 * 10, Dt)) return Fail("the tutorial never went home");
        timed.Bucket = "tutorial → home";
        if (!ChangeEnds(host, SceneNames.Home)) return Fail("the home never took input");

        timed.Bucket = "home → level, to input";
        ready.Heard = won.Heard = false;
        host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Level));
        if (!ChangeEnds(host, SceneNames.Level) || !host.StepUntil(() => ready.Heard, 60 * 10, Dt)) return Fail("the level never took input");
        timed.Bucket = null;
        new PilePlayer(host, pointer, seed: 1).TapUntilClear(SteadyLevelPlay.Ground.Count * 2);
        timed.Bucket = "level won: 3 s of its show";
        if (!host.StepUntil(() => won.Heard, 60 * 5, Dt)) return Fail("the level was not won");
        host.StepSeconds(3f, Dt);

        timed.Bucket = "win → home";
        host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Home));
        if (!ChangeEnds(host, SceneNames.Home))
            return Fail($"the home never came back: in {SceneLoader.ActiveSceneName}, changing {LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess()}, input {UIInput.Enabled}");
        timed.Bucket = null;
        foreach (var bucket in timed.Buckets)
            Say($"row {bucket.Name}\t{bucket.Frames}\t{bucket.LongestMs:F1}\t{bucket.LongestFrameBytes}\t{bucket.Bytes}\t{bucket.LongestLogicMs:F1}");
        return 0;
    }

    private static bool ChangeEnds(EngineHost host, string scene) =>
        host.StepUntil(() => SceneLoader.ActiveSceneName == scene && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess() && UIInput.Enabled, 60 * 20, Dt);

    private static bool HomeTakesInput() =>
        SceneLoader.ActiveSceneName == SceneNames.Home && LoadingScreen.HasInstance()
        && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess() && UIInput.Enabled;

    /// <summary>
    /// The bytes the level's meshes take in this process: the engine's geometry, raylib's copy of it (position,
    /// normal, colour, tangent, 16-bit index) and the driver's buffers of the same size (a software renderer keeps
    /// them in main memory).
    /// </summary>
    private static long PileBytes(EngineHost host)
    {
        var meshes = new HashSet<ToyHeap.Engine.Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in host.GetSystem<RenderingSystem>().MeshRenderers)
            if (renderer.Mesh is { } mesh) meshes.Add(mesh);
        long bytes = 0;
        foreach (var mesh in meshes)
        {
            var geometry = mesh.Geometry;
            long engine = geometry.VertexCount * (2L * Unsafe.SizeOf<System.Numerics.Vector3>() + Unsafe.SizeOf<ToyHeap.Engine.Color>()) + geometry.Indices.Length * 4L;
            long uploaded = geometry.VertexCount * (12L + 12 + 4 + 16) + geometry.Indices.Length * 2L;
            bytes += engine + 2 * uploaded;
        }
        return bytes;
    }

    /// <summary>
    /// The bytes of the textures the level draws: the font's atlas in the driver (one byte a pixel, with its
    /// mipmaps) and every sprite shown at the end, the engine's pixels and the driver's copy of them.
    /// </summary>
    private static long TextureBytes(RaylibBackend backend)
    {
        var textures = new HashSet<ToyHeap.Engine.Texture>(ReferenceEqualityComparer.Instance);
        foreach (var root in SceneLoader.ActiveScene.RootObjects)
        {
            foreach (var image in root.GetComponentsInChildren<ToyHeap.Engine.Image>())
                if (image.IsActiveAndEnabled && image.Sprite is { } sprite) textures.Add(sprite.Texture);
            foreach (var renderer in root.GetComponentsInChildren<SpriteRenderer>())
                if (renderer.IsActiveAndEnabled && renderer.Sprite is { } sprite) textures.Add(sprite.Texture);
        }
        long bytes = backend.FontAtlasBytes;
        foreach (var texture in textures) bytes += 2L * texture.Width * texture.Height * 4;
        return bytes;
    }

    // The resident set's high-water mark.
    private static long PeakBytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        return Environment.WorkingSet;
    }

    private static Listener Heard(AssetKey<GameEvent> key)
    {
        var listener = new Listener();
        var asset = Assets.Get(key);
        Assets.KeepAlive(asset);
        asset.Subscribe(() => listener.Heard = true);
        return listener;
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine($"start-probe: {why}");
        return 1;
    }

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }

    private sealed class Listener
    {
        public bool Heard { get; set; }
    }
}
