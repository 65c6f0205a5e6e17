using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game.Booster;

/// <summary>
/// The pair catcher in a small scene: a floor, a trigger box over the middle with two slots, ball toys of two kinds
/// moved into it the way a throw would carry them.
/// </summary>
public sealed class CatchToyPlaceholderTests : GameHostTest
{
    private const int CatcherLayer = 9;
    private const float Pull = 0.25f;
    private const float Zoom = 0.25f;

    private readonly TestToys _toys = new();
    private readonly GameEvent _ready = new();
    private readonly GameEvent _success = new();
    private readonly GameEvent _failed = new();
    private readonly GameEvent _checkRelease = new();
    private readonly ToyViewVariable _grabbing = new();
    private readonly ToyViewVariable _first = new();
    private readonly ToyViewVariable _second = new();
    private readonly ToyViewVariable _justReleased = new();
    private readonly List<string> _raised = new();
    private CatchToyPlaceholder _catcher = null!;

    public CatchToyPlaceholderTests()
    {
        _success.Subscribe(() => _raised.Add("success"));
        _failed.Subscribe(() => _raised.Add("failed"));
        LoadScene(() =>
        {
            TestToys.Floor();
            var obj = new SceneObject("Catcher");
            obj.Transform.Position = new Vector3(0f, 0f, -1f);
            var trigger = obj.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(3f, 3f, 1.8f);
            trigger.IsTrigger = true;
            var first = new SceneObject("First Slot", obj.Transform);
            first.Transform.LocalPosition = new Vector3(-0.7f, 0f, 0f);
            var second = new SceneObject("Second Slot", obj.Transform);
            second.Transform.LocalPosition = new Vector3(0.7f, 0f, 0f);
            _catcher = obj.AddComponent<CatchToyPlaceholder>();
            _catcher.readyForUserToInputEvent = _ready;
            _catcher.successMatchToyPairEvent = _success;
            _catcher.failedMatchToyPairEvent = _failed;
            _catcher.pushAwayToyVeloVar = new FloatVariable { Value = 4f };
            _catcher.grabbingToyVar = _grabbing;
            _catcher.firstToyInCatcherVar = _first;
            _catcher.secondToyInCatcherVar = _second;
            _catcher.layerForToyInCatcherVar = new LayerMaskVariable { Value = 1 << CatcherLayer };
            _catcher.layerForToyInNormalVar = new LayerMaskVariable { Value = TestToys.ToyMask };
            _catcher.requestCheckReleaseToyCmd = _checkRelease;
            _catcher.justReleaseToyVar = _justReleased;
            _catcher.catchedToyRotationVar = new Vector3Variable { Value = new Vector3(0f, 0f, 30f) };
            _catcher.pullTookToyToIdlePositionDurationVar = new FloatVariable { Value = Pull };
            _catcher.zoomAndDestroyToyPairDuratioVar = new FloatVariable { Value = Zoom };
            (_catcher.firstCatchToyPosition, _catcher.secondCatchToyPosition, _catcher.triggerCollider) = (first.Transform, second.Transform, trigger);
        });
        Step(4);
        Assert.False(_catcher.isFailedConfig);
    }

    // Toys wait on the floor far to the right, one a kind letter: "a", "b".
    private List<ToyView> Spawn(string kinds)
    {
        var toys = new List<ToyView>();
        for (int i = 0; i < kinds.Length; i++) toys.Add(_toys.Spawn(kinds[i].ToString(), new Vector3(8f + 2f * i, 0f, -0.5f), $"{kinds[i]}{i}"));
        Step(4);
        return toys;
    }

    // Carries the toy into the trigger, a little to the left of its middle, and lets a step see it there.
    private void Enter(ToyView toy)
    {
        toy.Transform.Position = new Vector3(-0.3f, 0.4f, -0.8f);
        Step(2);
    }

    public static TheoryData<string, string[], string?, string?, int> Arrivals => new()
    {
        // kinds coming in one after another, events raised, then the slots' toys and the toys left in the scene
        { "a", [], "a0", null, 1 },
        { "aa", ["success"], null, null, 0 },
        { "ab", ["failed"], "a0", null, 2 },
        { "aba", ["failed", "success"], null, null, 1 },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Toys_coming_in_are_caught_matched_in_pairs_of_a_kind_or_thrown_out(string kinds, string[] raised, string? first, string? second, int left)
    {
        var toys = Spawn(kinds);
        Host.Invoke(_ready.Raise);
        foreach (var toy in toys)
        {
            Enter(toy);
            Step(64);
        }

        Assert.Equal(raised, _raised);
        Assert.Equal(first, _first.Value.IsAlive() ? _first.Value.Name : null);
        Assert.Equal(second, _second.Value.IsAlive() ? _second.Value.Name : null);
        Assert.Equal(left, toys.Count(t => t.IsAlive()));
        if (first == null) return;
        // A caught toy rests on its slot, turned, kinematic, on the catcher's layer.
        var caught = _first.Value!;
        VectorAssert.Near(_catcher.firstCatchToyPosition!.Position, caught.Transform.Position, 0.01f);
        Assert.True(caught.mainRigid!.IsKinematic);
        Assert.Equal(CatcherLayer, caught.SceneObject.Layer);
    }

    [Fact]
    public void A_toy_of_another_kind_is_thrown_away_from_the_catcher_never_down_the_screen_back_on_the_toy_layer()
    {
        var toys = Spawn("ab");
        Host.Invoke(_ready.Raise);
        Enter(toys[0]);
        Step(64);
        // Below and left of the middle: thrown left, not down.
        toys[1].Transform.Position = new Vector3(-0.9f, -0.9f, -0.8f);
        Step(2);

        var velocity = toys[1].mainRigid!.Velocity;
        Assert.True(velocity.X < -1f && velocity.Y >= 0f, $"thrown at {velocity}");
        Assert.Equal(TestToys.ToyLayer, toys[1].SceneObject.Layer);
        Assert.Equal(["failed"], _raised);
    }

    public static TheoryData<string, bool> Ignored => new()
    {
        // why the toy that comes in is not caught, or a toy let go over the catcher that is
        { "before the level is ready", false },
        { "the toy the player holds", false },
        { "let go over the catcher", true },
    };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void The_catcher_takes_nothing_before_the_level_is_ready_nor_the_held_toy_and_a_toy_let_go_over_it_counts_as_come_in(string when, bool caught)
    {
        var toy = Spawn("a")[0];
        if (when != "before the level is ready") Host.Invoke(_ready.Raise);
        if (when == "the toy the player holds") _grabbing.Value = toy;
        if (when == "let go over the catcher")
        {
            // Held over it, so the trigger saw it come in and let it be; then let go.
            _grabbing.Value = toy;
            Enter(toy);
            Host.Invoke(() =>
            {
                _grabbing.Value = null;
                _justReleased.Value = toy;
                _checkRelease.Raise();
            });
            Assert.Null(_justReleased.Value);
            // Caught by the check itself: the trigger does not tell of a toy already in it.
            Assert.Equal(toy, _first.Value);
        }
        else Enter(toy);
        Step(64);

        Assert.Equal(caught ? toy : null, _first.Value);
    }
}
