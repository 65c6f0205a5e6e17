/*
 * The elevator keeps its own transform a margin in front of the nearest toy on the ground, towards
 * negative Z, and publishes that transform through a shared variable. The finish event of the
 * spawning triggers the first update and starts a timed loop; disabling ends the loop. Build wires
 * it to variables the tests hold, toys are spawned and stepped into the ground list, and the tests
 * then raise the event and read the position. UpdateFrames measures the loop's timing.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

public class GrabToyElevatorTests : GameHostTest
{
    private readonly TestToys _toys = new();
    private readonly ToyViewVariable _grabbing = new();
    private readonly GameEvent _finished = new();
    private readonly TransformVariable _reference = new();
    private GrabToyElevator _elevator = null!;

    /// <summary>
    /// Without gravity the toys stay at the depths they are spawned at.
    /// </summary>
    public GrabToyElevatorTests() => Physics.Gravity = Vector3.Zero;

    /// <summary>
    /// The expected Z is the lowest Z among the toys not grabbed, minus the margin: -1.2 - 3 =
    /// -4.2, or -0.4 - 3 = -3.4 once the first is grabbed. With no toy left the depth counts as 0,
    /// which gives -3.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1.2f, -0.4f }, -1, 3f, -4.2f)]
    [InlineData(new[] { -1.2f, -0.4f }, 0, 3f, -3.4f)]
    [InlineData(new[] { -1.2f, -0.4f }, 1, 3f, -4.2f)]
    [InlineData(new[] { -0.4f }, 0, 3f, -3f)]
    [InlineData(new float[0], -1, 3f, -3f)]
    [InlineData(new[] { 0f, 2f }, -1, 3f, -3f)]
    [InlineData(new[] { -2.5f, -0.5f, -7f }, -1, 1.5f, -8.5f)]
    public void The_reference_stands_the_margin_in_front_of_the_nearest_toy_left_on_the_ground(
        float[] depths, int grabbed, float margin, float expected)
    {
        Build(e => e.marginFromTheHighestElevation = margin);
        var toys = new List<ToyView>();
        for (int i = 0; i < depths.Length; i++) toys.Add(_toys.Spawn("a", new Vector3(2f * i, 0f, depths[i])));
        // Toys join the ground list during a frame, so the event must not be raised before this
        // step.
        Step();
        if (grabbed >= 0) _grabbing.Value = toys[grabbed];

        _finished.Raise();

        Assert.Same(_elevator.Transform, _reference.Value);
        // Only Z moves; X and Y stay where Build put them.
        Assert.Equal(new Vector3(2f, 3f, expected), _elevator.Transform.Position);
    }

    [Fact]
    public void Destroyed_and_unlisted_toys_do_not_count()
    {
        Build();
        var near = _toys.Spawn("a", new Vector3(0f, 0f, -5f));
        _toys.Spawn("a", new Vector3(2f, 0f, -1f));
        Step();
        _toys.Ground.Value.Add(null);
        // No frame follows this spawn, so the toy at -9 is not listed yet when the event is
        // raised.
        _toys.Spawn("a", new Vector3(4f, 0f, -9f));
        Objects.DestroyImmediate(near.SceneObject);
        // Puts the destroyed toy back on the list, so the elevator itself has to skip it.
        _toys.Ground.Value.Add(near);

        _finished.Raise();

        // Only the toy at -1 counts: -1 - 3 = -4.
        Assert.Equal(-4f, _elevator.Transform.Position.Z);
    }

    [Fact]
    public void Updates_come_when_the_pile_is_complete_then_six_seconds_later_and_every_five_after()
    {
        // 6 * 64 = 384, and each later update comes 5 * 64 = 320 frames on.
        Assert.Equal([0, 384, 704, 1024], UpdateFrames(extraRaiseAt: -1));
    }

    [Fact]
    public void A_second_finish_event_starts_no_second_loop()
    {
        // Frame 10 is missing too: the second event does not even move the reference.
        Assert.Equal([0, 384, 704, 1024], UpdateFrames(extraRaiseAt: 10));
    }

    [Fact]
    public void The_interval_follows_its_setting_in_scaled_time()
    {
        Clock.TimeScale = 2f;
        try
        {
            // The first wait is the interval plus one second, here 3 s, which at double speed
            // takes 96 frames; each later wait of 2 s takes 64.
            Assert.Equal([0, 96, 160, 224], UpdateFrames(extraRaiseAt: -1, interval: 2f, frames: 240));
        }
        finally
        {
            // The time scale is static, so it is restored even when the assertion fails.
            Clock.TimeScale = 1f;
        }
    }

    [Fact]
    public void Disabling_stops_the_loop_and_withdraws_the_reference_it_still_holds()
    {
        Build();
        var toy = _toys.Spawn("a", new Vector3(0f, 0f, -1f));
        Step();
        _finished.Raise();
        Step(100);

        _elevator.Enabled = false;
        Assert.Null(_reference.Value);
        // Moved while the elevator is off: had the loop survived, the reference would go to -9.
        toy.Transform.Position = new Vector3(0f, 0f, -6f);
        Step(800);
        Assert.Equal(-4f, _elevator.Transform.Position.Z);

        // Enabled again, it waits for the next finished pile.
        _elevator.Enabled = true;
        Assert.Same(_elevator.Transform, _reference.Value);
        Step(800);
        Assert.Equal(-4f, _elevator.Transform.Position.Z);
        _finished.Raise();
        // The new event reads the toy's present depth: -6 - 3 = -9.
        Assert.Equal(-9f, _elevator.Transform.Position.Z);
    }

    [Fact]
    public void Disabling_leaves_a_reference_that_another_transform_took_over()
    {
        Build();
        var other = new SceneObject("Other").Transform;
        _reference.Value = other;

        // The elevator withdraws the reference only while it is its own.
        _elevator.Enabled = false;

        Assert.Same(other, _reference.Value);
    }

    [Fact]
    public void An_elevator_whose_configuration_failed_publishes_and_hears_nothing()
    {
        Build(e => e.grabbingToyVar = null);
        _toys.Spawn("a", new Vector3(0f, 0f, -1f));
        Step();

        _finished.Raise();
        Step(400);

        Assert.True(_elevator.isFailedConfig);
        Assert.Null(_reference.Value);
        Assert.Equal(new Vector3(2f, 3f, 0f), _elevator.Transform.Position);
    }

    /// <summary>Frames after the finish event at which the reference moved, while the nearest toy moves every frame.</summary>
    private List<int> UpdateFrames(int extraRaiseAt, float interval = 5f, int frames = 1100)
    {
        Build(e => e.checkingInterval = interval);
        var toy = _toys.Spawn("a", new Vector3(0f, 0f, -1f));
        Step();
        // Kinematic, so that physics does not disturb the positions set by hand below.
        toy.mainRigid!.IsKinematic = true;

        var updates = new List<int>();
        float last = _elevator.Transform.Position.Z;
        for (int frame = 0; frame < frames; frame++)
        {
            // Updates are seen only as a change of Z, so the toy comes a little nearer each frame;
            // with a toy at rest, later updates would go unnoticed.
            toy.Transform.Position = new Vector3(0f, 0f, -1f - frame * 0.001f);
            // Frame 0 raises the event without a step, which catches an update made within the
            // call. An extraRaiseAt of -1 matches no frame.
            if (frame == 0 || frame == extraRaiseAt) _finished.Raise();
            if (frame > 0) Step();
            float z = _elevator.Transform.Position.Z;
            if (z != last) updates.Add(frame);
            last = z;
        }
        return updates;
    }

    private void Build(Action<GrabToyElevator>? configure = null)
    {
        LoadScene(() =>
        {
            var reference = new SceneObject("Elevation reference");
            reference.Transform.Position = new Vector3(2f, 3f, 0f);
            _elevator = reference.AddComponent<GrabToyElevator>();
            _elevator.activeToysListVar = _toys.Ground;
            _elevator.grabbingToyVar = _grabbing;
            _elevator.toyFinishSpawningEvent = _finished;
            _elevator.saveToTransformVar = _reference;
            // Runs last, so a test can override any of the wiring above, even with null.
            configure?.Invoke(_elevator);
        });
    }
}
