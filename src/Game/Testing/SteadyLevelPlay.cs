using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Engine.Testing;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Testing;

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

    /// <summary>The toys in the bar's boxes.</summary>
    public static int Boxed => Assets.Get(GameAssets.ToyInBoxesList).Value.Count(toy => toy.IsAlive());

    /// <summary>Runs the game from its first scene until level <paramref name="level"/> (zero-based) takes input; false when it never does.</summary>
    public bool StartLevel(int level)
    {
        SetReachedLevel(level);
        SceneLoader.Load(SceneNames.Start);
        return _host.StepUntil(() => _ready, (int)(20f / _frameDelta), _frameDelta);
    }

    /// <summary>
    /// Makes <paramref name="level"/> (zero-based) the player's reached level, as a save file in the data folder
    /// would: the level record loads it whenever a scene asks for it.
    /// </summary>
    public static void SetReachedLevel(int level)
    {
        var reached = Assets.Get<UserLevelScoreInventory>(PlayerDataAssets.UserLevelScoreInventory);
        JsonFileWriter.Save(new UserLevelScoreInventory.SaveForm { reachedLevel = level }, reached.SavePath, reached.KEY);
        reached.LoadFromDisk();
    }

    /// <summary>
    /// Taps toys into the bar, at most two of a kind so nothing merges and the bar never fills, until
    /// <paramref name="count"/> are boxed; false when no toy can be reached or a flight never ends.
    /// </summary>
    public bool BoxToys(int count)
    {
        while (Boxed < count)
        {
            var toy = ReachableToyOfKindBoxedLessThanTwice();
            if (toy == null) return false;
            _pointer.Tap(ScreenPointOf(toy));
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

    /// <summary>True when the ray from the camera through the toy's centre meets it first: a tap there picks this toy.</summary>
    public static bool IsFirstHit(ToyView toy) => IsFirstHitAt(toy, Vector2.Zero);

    // A ring toy (a donut) has nothing at its centre, so a tap a little to a side is tried too.
    private static readonly Vector2[] Around = [Vector2.Zero, new(0.35f, 0f), new(-0.35f, 0f), new(0f, 0.35f), new(0f, -0.35f)];

    /// <summary>Where a tap picks this toy, in screen pixels: its centre when the ray meets it first there, else a point beside it; null when none does.</summary>
    public static Vector2? TapPointOf(ToyView toy)
    {
        foreach (var offset in Around)
            if (IsFirstHitAt(toy, offset))
            {
                var screen = Assets.Get(LevelAssets.MainCamera).Value!.WorldToScreenPoint(toy.Transform.Position + new Vector3(offset, 0f));
                return new Vector2(screen.X, screen.Y);
            }
        return null;
    }

    private static bool IsFirstHitAt(ToyView toy, Vector2 offset)
    {
        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        var at = toy.Transform.Position;
        var origin = new Vector3(at.X + offset.X, at.Y + offset.Y, camera.Transform.Position.Z);
        return Physics.Raycast(origin, Vector3.UnitZ, float.PositiveInfinity, Physics.LayerMaskOf(LevelAssets.ToyLayer), out var hit)
               && hit.SceneObject == toy.SceneObject;
    }

    /// <summary>Where the level camera shows the toy's centre, in screen pixels.</summary>
    public static Vector2 ScreenPointOf(ToyView toy)
    {
        var screen = Assets.Get(LevelAssets.MainCamera).Value!.WorldToScreenPoint(toy.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
