using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Testing;

/// <summary>
/// The real game played headless, for tests and benchmarks: from the first scene to a level that takes input,
/// a few toys boxed and spinning, then frames of steady play with a tap on the header now and then.
/// </summary>
public sealed class SteadyLevelPlay
{
    /// <summary>Frames between two taps of steady play.</summary>
    public const int TapInterval = 40;

    private readonly EngineHost _host;
    private readonly float _frameDelta;
    private readonly FakePointer _pointer;
    private bool _ready;

    /// <summary>Installs the game's content on <paramref name="host"/>; frames last <paramref name="frameDelta"/> seconds.</summary>
    public SteadyLevelPlay(EngineHost host, float frameDelta)
    {
        _host = host;
        _frameDelta = frameDelta;
        GameContent.Install(host);
        _pointer = new FakePointer(host, frameDelta);
        var ready = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        Assets.KeepAlive(ready);
        ready.Subscribe(() => _ready = true);
    }

    /// <summary>The toys lying in the play area.</summary>
    public static ToyViewClassListVariable Ground => Assets.Get(LevelAssets.ActiveToyList);

    /// <summary>True when every toy lying in the play area is asleep.</summary>
    public static bool PileAsleep
    {
        get
        {
            foreach (var toy in Ground.Value)
                if (toy.IsAlive() && toy.GetComponent<Rigidbody>() is { IsSleeping: false }) return false;
            return true;
        }
    }

    /// <summary>The toys in the bar's boxes.</summary>
    public static int Boxed => Assets.Get(GameAssets.ToyInBoxesList).Value.Count(toy => toy.IsAlive());

    /// <summary>
    /// Runs the game from its first scene until level <paramref name="level"/> (zero-based) takes input; false
    /// when it never does. The level's frame times go into <paramref name="frameTimes"/> as <see cref="WaitForInput"/> says.
    /// </summary>
    public bool StartLevel(int level, List<double>? frameTimes = null) => EnterLevel(_host, level, _frameDelta) && WaitForInput(frameTimes);

    /// <summary>
    /// Runs the level scene until it takes input; false when it never does. Each frame's wall time in milliseconds
    /// goes into <paramref name="frameTimes"/> when given.
    /// </summary>
    public bool WaitForInput(List<double>? frameTimes = null)
    {
        for (int frame = 0; frame < (int)(20f / _frameDelta) && !_ready; frame++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            _host.Step(_frameDelta);
            frameTimes?.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return _ready;
    }

    /// <summary>
    /// Runs the game from its first scene into the level scene playing <paramref name="level"/> (zero-based), by way
    /// of the home screen (a player who has passed a level starts there; a new player would start in the tutorial,
    /// whose own start and events would be taken for the level's); false when the level never loads.
    /// </summary>
    public static bool EnterLevel(EngineHost host, int level, float frameDelta)
    {
        if (!EnterHome(host, level, frameDelta)) return false;
        host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Level));
        return host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Level, (int)(10f / frameDelta), frameDelta);
    }

    /// <summary>
    /// Runs the game from its first scene to the idle home screen, with <paramref name="level"/> (zero-based) the
    /// level its play button would start; false when the home never settles.
    /// </summary>
    public static bool EnterHome(EngineHost host, int level, float frameDelta)
    {
        // The start's cover waits in wall time for the content made ahead, which headless frames can outrun.
        if (!ContentWarmup.Start().Wait(TimeSpan.FromSeconds(60))) return false;
        SetReachedLevel(Math.Max(level, 1));
        SceneLoader.Load(SceneNames.Start);
        int patience = (int)(10f / frameDelta);
        if (!host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Start, patience, frameDelta)) return false;
        if (!host.StepUntil(() => SceneLoader.ActiveSceneName != SceneNames.Start && LoadingScreen.HasInstance()
                && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), patience, frameDelta)) return false;
        SetReachedLevel(level);
        return true;
    }

    /// <summary>
    /// Makes <paramref name="level"/> (zero-based) the player's reached level, as a save file in the data folder
    /// would: the level record loads it whenever a scene asks for it.
    /// </summary>
    public static void SetReachedLevel(int level)
    {
        var reached = Assets.Get(PlayerDataAssets.UserLevelScoreInventory);
        JsonFileWriter.Save(new UserLevelScoreInventory.SaveForm { reachedLevel = level }, reached.SavePath, reached.KEY);
        reached.LoadFromDisk();
    }

    /// <summary>
    /// Taps toys into the bar, at most two of a kind so nothing merges and the bar never fills, until
    /// <paramref name="count"/> are boxed; false when no toy can be reached or a flight never ends. In a window,
    /// where the real mouse is the pointer, <paramref name="throughPointer"/> false picks them as a tap would.
    /// </summary>
    public bool BoxToys(int count, bool throughPointer = true)
    {
        while (Boxed < count)
        {
            var toy = ReachableToyOfKindBoxedLessThanTwice();
            if (toy == null) return false;
            if (throughPointer) _pointer.Tap(ScreenPointOf(toy));
            else _host.Invoke(() => Assets.Get(GameAssets.UserPickToy).Value = toy);
            if (!_host.StepUntil(() => !Tweens.IsTweening(toy.Transform) && !IsInputBlocked, (int)(2f / _frameDelta), _frameDelta))
                return false;
        }
        return true;
    }

    /// <summary>Frame <paramref name="frame"/> of steady play: every <see cref="TapInterval"/> frames a tap (press, release) lands on the header.</summary>
    public void Step(int frame)
    {
        switch (frame % TapInterval)
        {
            case 0:
                _pointer.Press(new Vector2(_host.Screen.Width / 2f, _host.Screen.Height - 40f));
                break;
            case 1:
                _pointer.Release();
                break;
            default:
                _host.Step(_frameDelta);
                break;
        }
    }

    private static bool IsInputBlocked => Objects.FindFirst<InputPanel>()?.IsInputBlocked ?? true;

    private static ToyView? ReachableToyOfKindBoxedLessThanTwice()
    {
        var boxes = Assets.Get(GameAssets.ToyInBoxesList).Value;
        foreach (var toy in Ground.Value)
        {
            if (!toy.IsAlive() || boxes.Count(boxed => boxed.IsAlive() && boxed.rootTemplate == toy.rootTemplate) >= 2) continue;
            if (IsFirstHit(toy)) return toy;
        }
        return null;
    }

    // Where a player would look for a toy: its centre, then rings around it, since the centre of a ring or a pair
    // of cherries shows what lies below.
    private static readonly Vector2[] LookOffsets = BuildLookOffsets();

    /// <summary>True when some point of the toy near its centre shows from the camera: a tap there picks this toy.</summary>
    public static bool IsFirstHit(ToyView toy) => TryFindShowingPoint(toy, out _);

    /// <summary>Where the level camera shows a point of the toy that a tap picks (its centre when none shows), in screen pixels.</summary>
    public static Vector2 ScreenPointOf(ToyView toy)
    {
        TryFindShowingPoint(toy, out var point);
        var screen = Assets.Get(LevelAssets.MainCamera).Value!.WorldToScreenPoint(point);
        return new Vector2(screen.X, screen.Y);
    }

    private static bool TryFindShowingPoint(ToyView toy, out Vector3 point)
    {
        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        var centre = toy.Transform.Position;
        float reach = toy.Transform.LossyScale.X;
        int mask = Physics.LayerMaskOf(LevelAssets.ToyLayer);
        foreach (var offset in LookOffsets)
        {
            var origin = new Vector3(centre.X + offset.X * reach, centre.Y + offset.Y * reach, camera.Transform.Position.Z);
            if (Physics.Raycast(origin, Vector3.UnitZ, float.PositiveInfinity, mask, out var hit) && hit.SceneObject == toy.SceneObject)
            {
                point = hit.Point;
                return true;
            }
        }
        point = centre;
        return false;
    }

    private static Vector2[] BuildLookOffsets()
    {
        var offsets = new List<Vector2> { Vector2.Zero };
        foreach (float radius in (ReadOnlySpan<float>)[0.2f, 0.35f])
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI / 4f;
                offsets.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            }
        return offsets.ToArray();
    }
}
