/*
 * An armed booster adds its seconds to the level time and shows it: a copy of the effect template
 * pops up, flies to the clock icon and vanishes, then the clock text counts up. ProcessAffecting
 * returns a task that spans all of this, so tests start it through the host, step frames and check
 * the stages against the clock. The stages take a second each: growing, resting, flying, counting.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

/// <summary>The extra-time booster with its default timings, 64 frames a second.</summary>
public class ExtraTimeBoosterTests : GameHostTest
{
    private const int Second = 64;
    private static readonly Vector3 Origin = new(1f, -2f, -4f);
    private static readonly Vector3 ClockIcon = new(3f, 8f, -6f);

    private readonly BooleanVariable _armed = new();
    private readonly IntegerVariable _amount = new();
    private readonly IntegerVariable _levelTime = new();
    private readonly TransformVariable _clockIcon = new();
    private readonly IntegerVariable _remain = new();
    private readonly StringVariable _text = new();
    private readonly SceneObject _template = SceneObject.CreateTemplate("Extra time effect");
    private readonly List<(float At, string? Text)> _shown = new();
    private PreGameExtraTimeBoosterAffector _booster = null!;

    public ExtraTimeBoosterTests()
    {
        LoadScene(() =>
        {
            var icon = new SceneObject("Clock icon");
            icon.Transform.Position = ClockIcon;
            _clockIcon.Value = icon.Transform;
            _booster = new SceneObject("Extra time") { Transform = { Position = Origin } }.AddComponent<PreGameExtraTimeBoosterAffector>();
            _booster.activeExtraTimeBoosterVar = _armed;
            _booster.amountTimeToAddMoreVar = _amount;
            _booster.levelTimeVar = _levelTime;
            _booster.headerClockIconPostionVar = _clockIcon;
            _booster.remainTimeInSecondVar = _remain;
            _booster.remainTimeStringVar = _text;
            _booster.extraTimeTemplate = _template;
        });
    }

    /// <summary>
    /// Hands back the task while it may still be running. Waiting for it here would stall, because
    /// only stepped frames move the effect on.
    /// </summary>
    private Task Process()
    {
        Task task = null!;
        Host.Invoke(() => task = _booster.ProcessAffecting());
        return task;
    }

    /// <summary>
    /// Matches by the start of the name, so a copy with a suffix is found too. The template itself
    /// does not turn up, and null means that no effect is in the scene.
    /// </summary>
    private static SceneObject? FindEffect() =>
        Objects.FindAll<Transform>().Select(t => t.SceneObject).FirstOrDefault(o => o.Name.StartsWith("Extra time effect"));

    [Fact]
    public void When_not_armed_it_completes_within_the_call_and_changes_nothing()
    {
        _levelTime.Value = 120;
        var task = Process();

        // The caller need not step a frame when there is nothing to do.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Null(FindEffect());
        Assert.Equal((120, 0, null), (_levelTime.Value, _remain.Value, _text.Value));
    }

    [Fact]
    public void Thirty_seconds_on_a_two_minute_level_pop_up_fly_to_the_clock_and_count_up_to_2_30()
    {
        _armed.Value = true;
        _amount.Value = 30;
        _levelTime.Value = 120;
        float start = Clock.Time;
        _text.OnValueChangedHandler += text => _shown.Add((Clock.Time - start, text));

        var task = Process();
        var effect = FindEffect()!;
        // The copy exists as soon as the call returns, still at scale zero.
        Assert.Equal((Origin, Vector3.Zero), (effect.Transform.Position, effect.Transform.LocalScale));

        Step(Second);
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
        Step(Second);
        // Two seconds in, the effect has rested at full size and is about to leave.
        Assert.Equal(Origin, effect.Transform.Position);

        Step(Second);
        Assert.False(effect.IsAlive());
        Assert.Empty(_shown);

        Step(Second);
        Assert.True(task.IsCompletedSuccessfully);
        // The first text comes one frame after the effect has gone and still shows the old time.
        Assert.Equal((3f + 1f / Second, "2:00"), _shown[0]);
        Assert.Equal((4f, "2:30"), _shown[^1]);
        // 64 frames share 31 values, so a text may repeat. Distinct drops the repeats, and the
        // comparison proves that no second from 2:00 to 2:30 is skipped or out of order.
        Assert.Equal(Enumerable.Range(120, 31).Select(RemainTimeText.From), _shown.Select(s => s.Text).Distinct());
        // The booster disarms itself, and the level time is raised along with the shown time.
        Assert.Equal((150, 150, false), (_levelTime.Value, _remain.Value, _armed.Value));
    }

    [Fact]
    public void The_effect_is_on_the_clock_icon_at_its_arrival_scale_when_it_goes()
    {
        _armed.Value = true;
        _booster.scaleWhenReachUI = new Vector3(0.25f);
        // Added to the template so that the copy carries it; the effect's last pose cannot be read
        // once it is destroyed.
        _template.AddComponent<PoseAtDestroy>();
        float start = Clock.Time;
        Process();

        Step(Second * 3);

        var copy = Assert.Single(PoseAtDestroy.Destroyed);
        Assert.Equal((ClockIcon, new Vector3(0.25f)), (copy.Position, copy.Scale));
        Assert.Equal(3f, copy.At - start);
    }
}

/// <summary>Records where its object stood when it was destroyed.</summary>
public sealed class PoseAtDestroy : Component
{
    /// <summary>
    /// Static because the component is gone by the time the test reads the record.
    /// </summary>
    public static readonly List<(Vector3 Position, Vector3 Scale, float At)> Destroyed = new();

    /// <summary>
    /// Clears what an earlier test left. A second copy waking later would also wipe the first one's
    /// record, so this suits one copy at a time.
    /// </summary>
    protected override void Awake() => Destroyed.Clear();

    protected override void OnDestroy() => Destroyed.Add((Transform.Position, Transform.LocalScale, Clock.Time));
}
