/*
 * Runs the magnet booster against a known pile and checks which toys it takes, when, and what is
 * left on the ground. LoadPile builds booster, win check, floor and toys in one scene, steps a
 * frame and raises the spawn-finished event. Process then starts the booster and hands back its
 * task, which moves on only as the test steps frames. The booster and the win check share one
 * ground list, so toys taken by the first can lead the second to a win.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

/// <summary>The magnet booster over a pile of ball toys, with timings that are whole frames at 64 frames a second.</summary>
public class MagnetBoosterTests : GameHostTest
{
    private const int Second = 64;
    /// <summary>
    /// Where the booster stands and where the magnet comes to a halt.
    /// </summary>
    private static readonly Vector3 Centre = new(0f, 2f, -3f);

    private readonly BooleanVariable _armed = new() { Value = true };
    private readonly IntegerVariable _triads = new();
    private readonly TestToys _toys = new();
    private readonly SceneObject _magnetTemplate = SceneObject.CreateTemplate("Magnet");
    private readonly Dictionary<string, List<ToyView>> _pile = new();
    private readonly GameEvent _ready = new();
    private readonly GameEvent _spawned = new();
    private readonly List<string> _raised = new();
    private PreGameMagnetBoosterAffector _magnet = null!;

    /// <summary>Lays out the toys of each kind, in this order, and lets them join the ground.</summary>
    private void LoadPile(params (string Kind, int Count)[] kinds)
    {
        LoadScene(() =>
        {
            _magnet = new SceneObject("Magnet booster") { Transform = { Position = Centre } }.AddComponent<PreGameMagnetBoosterAffector>();
            _magnet.activeMagnetBoosterVar = _armed;
            _magnet.takeoutTriadCountVar = _triads;
            _magnet.activeToyList = _toys.Ground;
            _magnet.magnetTemplate = _magnetTemplate;
            // Eight frames between toys, and 16 for each flight below. These fractions and 1/64
            // are exact in binary, so frame counts and clock times can be compared without
            // tolerance.
            _magnet.takeToyInterval = 0.125f;
            _magnet.toyFlyToMagnetDuration = 0.25f;

            // Only the all-clear and win events are recorded; the others are there because the win
            // check is wired to them.
            var check = new SceneObject("Win check").AddComponent<CheckRaiseWinGameEvent>();
            check.successMatchToyPairEvent = new GameEvent();
            check.activeToyListVar = _toys.Ground;
            check.allPairClearEvent = new GameEvent();
            check.allPairClearEvent.Subscribe(() => _raised.Add("all-clear"));
            check.gameWinEvent = new GameEvent();
            check.gameWinEvent.Subscribe(() => _raised.Add("win"));
            check.readyForUserToInputEvent = _ready;
            check.timeUpEvent = new GameEvent();
            check.userReviveByAdsOrCoinEvent = new GameEvent();
            check.toyFinishSpawningEvent = _spawned;

            TestToys.Floor();
            int x = 0;
            foreach (var (kind, count) in kinds)
            {
                _pile[kind] = new List<ToyView>();
                // The running x is not reset between kinds, so toys fill rows of six without
                // sharing a place: x = 7 lands at (-2, -2).
                for (int i = 0; i < count; i++, x++)
                    _pile[kind].Add(_toys.Spawn(kind, new Vector3(x % 6 - 3f, x / 6 - 3f, -0.5f), kind + i));
            }
        });
        Step();
        Host.Invoke(_spawned.Raise);
    }

    /// <summary>
    /// Starts the booster on the host and returns without waiting; awaiting here would stall, as
    /// the frames it needs come from the test.
    /// </summary>
    private Task Process()
    {
        Task task = null!;
        Host.Invoke(() => task = _magnet.ProcessAffecting());
        return task;
    }

    /// <summary>
    /// The booster's own object shares the name prefix and is left out. The template is not found
    /// either, so null means that no magnet has been made.
    /// </summary>
    private static SceneObject? FindMagnet() =>
        Objects.FindAll<Transform>().Select(t => t.SceneObject).FirstOrDefault(o => o.Name.StartsWith("Magnet") && o.Name != "Magnet booster");

    private IEnumerable<ToyView> Toys(string kind, int from, int count) => _pile[kind].Skip(from).Take(count);

    [Fact]
    public void When_not_armed_it_completes_within_the_call_and_takes_nothing()
    {
        _armed.Value = false;
        // Two triads could be taken from this pile, so only the unarmed booster explains that
        // nothing happens.
        _triads.Value = 2;
        LoadPile(("A", 3), ("B", 3));

        var task = Process();
        Step();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(6, _toys.Ground.Count);
        Assert.Null(FindMagnet());
    }

    /// <summary>
    /// The timeline in frames is 64 for the magnet's entry, 6 × 8 for the takes, 16 for the last
    /// flight and 64 for the exit: 192 in all, the 3 seconds checked at the end.
    /// </summary>
    [Fact]
    public void Two_triads_are_the_first_three_of_the_first_two_kinds_taken_one_by_one_and_carried_away()
    {
        _triads.Value = 2;
        LoadPile(("A", 6), ("B", 6), ("C", 6));
        var expected = Toys("A", 0, 3).Concat(Toys("B", 0, 3)).ToList();
        // Toys made of several parts lose every part, not only the main one.
        foreach (var toy in expected) toy.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        float start = Clock.Time;

        var task = Process();
        var magnet = FindMagnet()!;
        // The magnet enters from 7 units to the left and stands exactly at the centre one second
        // later.
        Assert.Equal(Centre - new Vector3(7f, 0f, 0f), magnet.Transform.Position);
        Step(Second);
        Assert.Equal(Centre, magnet.Transform.Position);

        // One toy leaves the physics every 1/8 s, in the chosen order.
        for (int taken = 1; taken <= expected.Count; taken++)
        {
            // A toy is taken on the first frame of its interval; the seven frames at the loop's
            // end complete the eight.
            Step();
            Assert.Equal(taken, expected.Count(toy => !toy.mainCollider.IsAlive() && !toy.mainRigid.IsAlive()));
            Assert.True(expected[taken - 1].IsPhysicsComponentDestroyed());
            Assert.Empty(expected[taken - 1].SceneObject.GetComponentsInChildren<Collider>(includeInactive: true));
            Step(Second / 8 - 1);
        }
        Step(Second / 4);
        Assert.All(expected, toy => Assert.Same(magnet.Transform, toy.Transform.Parent));
        // Toys gather within half a unit of the centre; the small extra allows for rounding.
        Assert.All(expected, toy => Assert.InRange(Vector3.Distance(toy.Transform.Position, Centre), 0f, 0.5f + 1e-5f));

        // Stops one frame short, so that the task is seen unfinished and then finished on exactly
        // the next frame.
        Step(Second - 1);
        Assert.False(task.IsCompleted);
        Step();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(3f, Clock.Time - start);
        Assert.False(_armed.Value);
        Assert.False(magnet.IsAlive());
        Assert.All(expected, toy => Assert.False(toy.IsAlive()));
        // The rest keep their order in the list: the second half of A and B, then C untouched.
        Assert.Equal(Toys("A", 3, 3).Concat(Toys("B", 3, 3)).Concat(Toys("C", 0, 6)), _toys.Ground.Value);
    }

    /// <summary>
    /// Four triads from three kinds need a second round. The first takes three each of A, B and C,
    /// and the next starts again at A with toys 3 to 5. No toy may be chosen twice.
    /// </summary>
    [Fact]
    public void When_the_first_three_of_each_kind_fall_short_it_takes_the_next_untaken_three_kind_after_kind()
    {
        _triads.Value = 4;
        LoadPile(("A", 6), ("B", 3), ("C", 9));

        var chosen = _magnet.GetListOfToyToDestroy();

        Assert.Equal(Toys("A", 0, 3).Concat(Toys("B", 0, 3)).Concat(Toys("C", 0, 3)).Concat(Toys("A", 3, 3)), chosen);
        Assert.Equal(chosen.Count, chosen.Distinct().Count());
    }

    /// <summary>
    /// The pile holds three triads, so 3 asks for exactly everything and 5 for more than there is;
    /// both must end with an empty ground.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_magnet_that_takes_the_whole_pile_leaves_an_empty_ground_which_wins_at_the_level_start(int triads)
    {
        _triads.Value = triads;
        LoadPile(("A", 3), ("B", 6));

        var task = Process();
        // Nine toys need 1 + 9 × 0.125 + 0.25 + 1 = 3.375 seconds, so four are enough.
        Step(Second * 4);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Empty(_toys.Ground.Value);
        // Emptying the ground raises nothing by itself; the win check waits until the player may
        // act.
        Assert.Empty(_raised);

        Host.Invoke(_ready.Raise);
        Step(Second);

        Assert.Equal(["all-clear", "win"], _raised);
    }
}
