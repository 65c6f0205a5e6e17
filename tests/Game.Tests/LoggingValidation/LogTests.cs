// The facade's calls compile only with USE_LOG; this file turns it on for itself.
#define USE_LOG
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using LogLevel = ToyHeap.Game.StandardAssetsNew.Log.LogLevel;

namespace ToyHeap.Game.Tests.LoggingValidation;

/// <summary>
/// Collects what reaches EngineLog.Written while calls go through the facade, then compares level
/// and text. Both the event and Log.logLevel are static, so the constructor subscribes and Dispose
/// must undo the subscription and the level.
/// </summary>
public class LogTests : GameHostTest
{
    private readonly List<string> _written = new();

    public LogTests()
    {
        EngineLog.Written += OnWritten;
    }

    private void OnWritten(ToyHeap.Engine.LogLevel level, string message) => _written.Add($"{level}: {message}");

    /// <summary>
    /// Runs after each test case, since xUnit builds a new instance per case. A handler left behind
    /// would keep this instance's list growing, and a level left at ERROR would silence Info calls
    /// in later tests.
    /// </summary>
    public override void Dispose()
    {
        EngineLog.Written -= OnWritten;
        Log.logLevel = LogLevel.DEBUG;
        base.Dispose();
    }

    /// <summary>
    /// Columns are the threshold, a label for the row, the call and whether a message is expected.
    /// The calls are wrapped in an Action so they run only after the threshold is set. Warning and
    /// Error write when their condition is false: at WARNING, Warning(false) writes once and
    /// Warning(true) not at all. A missing object still passes at ERROR, although its message
    /// arrives at the engine's Warning level.
    /// </summary>
    public static TheoryData<LogLevel, string, Action, bool> Calls => new()
    {
        { LogLevel.DEBUG, "info", () => Log.Info("m"), true },
        { LogLevel.WARNING, "info", () => Log.Info("m"), false },
        { LogLevel.WARNING, "warning, false", () => Log.Warning(false, "m"), true },
        { LogLevel.WARNING, "warning, true", () => Log.Warning(true, "m"), false },
        { LogLevel.WARNING, "error, false", () => Log.Error(false, "m"), true },
        { LogLevel.ERROR, "warning, false", () => Log.Warning(false, "m"), false },
        { LogLevel.ERROR, "error, false", () => Log.Error(false, "m"), true },
        { LogLevel.ERROR, "error, true", () => Log.Error(true, "m"), false },
        { LogLevel.ERROR, "missing object", () => Log.ValidateNotNull(null, null, "m"), true },
        { LogLevel.DEBUG, "present object", () => Log.ValidateNotNull(new object(), null, "m"), false },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void What_each_level_writes(LogLevel level, string _, Action call, bool written)
    {
        Log.logLevel = level;
        call();
        Assert.Equal(written ? 1 : 0, _written.Count);
    }

    [Fact]
    public void Messages_are_formatted_and_decorated_with_the_object_they_concern()
    {
        Component script = null!;
        LoadScene(() => script = new SceneObject("Button").AddComponent<LogStatusEvent>(), "Home");
        Assets.Declare("WinEvent", () => new GameEvent());
        var asset = Assets.Get<GameEvent>("WinEvent");

        // Without arguments the text is not run through formatting, so the braces survive.
        Log.Info("plain {0}");
        Log.Info("{0} of {1}", 3, 7);
        Log.Info(script, "clicked {0}", 2);
        Log.Warning(false, asset, "heard");
        // Here the object follows the message, so it is taken as a format argument; with no
        // placeholder to fill, it leaves no trace in the output.
        Log.Error(false, "not decorated", script.SceneObject);
        Log.ValidateNotNull(null, script, "target");

        Assert.Equal(
        [
            "Info: plain {0}",
            "Info: 3 of 7",
            "Info: [clicked 2], object[Button], script[ToyHeap.Game.StandardAssetsNew.LogStatusEvent], scene[Home]",
            "Warning: [heard], object[WinEvent], script[ToyHeap.Game.StandardAssetsNew.GameEvent]",
            "Error: not decorated",
            "Warning: [Null:[target]], object[Button], script[ToyHeap.Game.StandardAssetsNew.LogStatusEvent], scene[Home]",
        ], _written);
    }

    [Fact]
    public void Object_info_forms()
    {
        var template = SceneObject.CreateTemplate("ToyRoot");
        // A part under a template is described by the name of the template's root, ToyRoot, in
        // place of a scene name.
        var part = new SceneObject("Wheel", template.Transform).AddComponent<LogStatusEvent>();
        var loose = new SceneObject("Loose");
        // Two steps bring the frame count to the 2 expected below.
        Step(2);

        Assert.Equal("[m], object[], script[]", Log.CreateObjectInfoString("m", null));
        Assert.Equal("[m], object[Loose], script[ToyHeap.Engine.SceneObject]", Log.CreateObjectInfoString("m", loose));
        Assert.Equal("[m], object[Wheel], script[ToyHeap.Game.StandardAssetsNew.LogStatusEvent], template[ToyRoot]",
            Log.CreateObjectInfoString("m", part));
        Assert.Equal("[m], object[], script[], at frame [2]", Log.CreateObjectInfoStringWithFrameCount("m", null));
        Assert.Equal("[m], object[Wheel], script[ToyHeap.Game.StandardAssetsNew.LogStatusEvent], template[ToyRoot], at frame [2]",
            Log.CreateObjectInfoStringWithFrameCount("m", part));
    }
}
