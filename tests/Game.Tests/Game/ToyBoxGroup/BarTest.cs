using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;
namespace ToyHeap.Game.Tests.Game;

/// <summary>
/// A scene with a real bar of seven boxes over a floor, wired to plain assets, with its events counted.
/// Flights and shifts take 1/4 s (16 frames), merges 1/2 s (32 frames), so the phases can be told apart.
/// </summary>
public abstract class BarTest : GameHostTest
{
    public const int FlightFrames = 16;
    public const int MergeFrames = 32;
    protected static readonly Vector3 LeftBox = new(-3.3f, -4f, -1f);
    protected const float InBoxScale = 0.5f;
    protected static readonly Vector3 InBoxSpin = new(0f, 90f, 0f);

    private readonly List<string> _errors = new();

    protected BarTest()
    {
        EngineLog.Written += RecordError;
        Toys = new TestToys();
        LoadScene(BuildScene);
    }

    /// <summary>Every test here also fails on an error logged on the way, such as a failed task or hook.</summary>
    public override void Dispose()
    {
        base.Dispose();
        EngineLog.Written -= RecordError;
        Assert.Empty(_errors);
    }

    /// <summary>Builds the test's scene: a floor and the bar.</summary>
    protected virtual void BuildScene()
    {
        TestToys.Floor();
        var left = new SceneObject("Left box");
        left.Transform.Position = LeftBox;
        Bar = new SceneObject("Bar").AddComponent<ToyBoxGroup>();
        Bar.userPickToyVar = Pick;
        Bar.positionToSpawnSuccessMatchingVfxVar = MatchPosition;
        Bar.toyInBoxesListVar = Boxes;
        Bar.activeToyListVar = Toys.Ground;
        Bar.onToyBoxFullEvent = Counted("full");
        Bar.successMatchToyEvent = Counted("success");
        Bar.disableInputCmd = Counted("disable");
        Bar.enableInputCmd = Counted("enable");
        Bar.outsideLeftBoxTrans = left.Transform;
        Bar.animConfig.moveToyToBoxDuration = FlightFrames * Frame;
        Bar.animConfig.mergeToyDuration = MergeFrames * Frame;
        Bar.animConfig.moveTweenType = TweenEaseType.easeOutQuad;
        Bar.animConfig.scaleForToyInsideBoxVar = new FloatVariable { _value = InBoxScale };
        Bar.animConfig.rotateInBoxSpeed = InBoxSpin;
    }

    protected TestToys Toys { get; }
    protected ToyBoxGroup Bar { get; private set; } = null!;
    protected ToyViewVariable Pick { get; } = new();
    protected Vector3Variable MatchPosition { get; } = new();
    protected ToyViewClassListVariable Boxes { get; } = new();
    protected Dictionary<string, int> Raised { get; } = new() { ["full"] = 0, ["success"] = 0, ["disable"] = 0, ["enable"] = 0 };

    /// <summary>True while the bar has not blocked input, or has unblocked it again.</summary>
    protected bool InputOpen => Raised["disable"] == Raised["enable"];

    protected void PickToy(ToyView? toy) => Host.Invoke(() => Pick.Value = toy);

    protected static Vector3 BoxPosition(int box) => LeftBox + new Vector3(1.1f * box, 0f, 0f);

    /// <summary>A toy on the ground that has run its first frame.</summary>
    protected ToyView GroundToy(string name, Vector3? position = null)
    {
        var toy = Toys.Spawn(name[..1], position ?? new Vector3(0f, 2f, -0.5f), name);
        Step();
        return toy;
    }

    /// <summary>The bar's toys by name, empty boxes left out.</summary>
    protected string BarNames() => string.Join(" ", Boxes.Value.Where(t => t is not null).Select(t => t!.Name));

    private void RecordError(LogLevel level, string message)
    {
        if (level == LogLevel.Error) _errors.Add(message);
    }

    private GameEvent Counted(string name)
    {
        var gameEvent = new GameEvent();
        gameEvent.Subscribe(() => Raised[name]++);
        return gameEvent;
    }
}
