using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.LoggingValidation;

/// <summary>
/// Components that behave by whether the build has the Log facade; this file sees the same symbols as the game
/// (dotnet test -p:UseLog=true turns it on for both).
/// </summary>
public class LogBuildTests : GameHostTest
{
#if USE_LOG
    private const bool LogBuiltIn = true;
#else
    private const bool LogBuiltIn = false;
#endif

    [Fact]
    public void The_status_event_reports_whether_logging_is_built_in_each_time_it_is_enabled()
    {
        var status = new SceneObject("Status");
        status.SetActive(false);
        var events = status.AddComponent<LogStatusEvent>();
        var heard = new List<string>();
        events.OnLogEnable.Add(() => heard.Add("enable"));
        events.OnLogDisable.Add(() => heard.Add("disable"));

        status.SetActive(true);
        events.Enabled = false;
        events.Enabled = true;

        string expected = LogBuiltIn ? "enable" : "disable";
        Assert.Equal([expected, expected], heard);
    }

    [Fact]
    public void The_log_only_marker_removes_its_object_with_its_children_at_its_first_frame_without_logging()
    {
        SceneObject marker = null!, child = null!;
        LoadScene(() =>
        {
            marker = new SceneObject("Marker");
            marker.AddComponent<DestroyIfNotUseLog>();
            child = new SceneObject("Child", marker.Transform);
        });
        Assert.True(marker.IsAlive());

        Step();

        Assert.Equal(LogBuiltIn, marker.IsAlive());
        Assert.Equal(LogBuiltIn, child.IsAlive());
    }
}
