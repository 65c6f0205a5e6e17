/*
 * Checks the bar over many picks in a row, including picks that land while an earlier triple is
 * still merging. One test sets up two overlapping merges by hand; the other plays random picks
 * until the pile is gone or the bar is full. AssertPrefixOfKindsTogether holds in any frame, even
 * during a merge, while AssertSettled needs all movement to have ended.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Game;

public class BarSequenceTests : BarTest
{
    [Fact]
    public void A_merge_that_ends_after_a_later_merge_emptied_its_boxes_still_slides_what_is_left_and_counts()
    {
        var toys = new Dictionary<string, ToyView>();
        foreach (var name in new[] { "A1", "A2", "B1", "B2", "C1" })
        {
            toys[name] = GroundToy(name);
            PickToy(toys[name]);
            Step(FlightFrames + 3 * MergeFrames);
        }
        Assert.Equal("A1 A2 B1 B2 C1", BarNames());

        // The A's start merging when this flight ends and need 32 frames. The B's flight takes 16
        // of them, so the B triple leaves the list while the A merge is half done, and the A merge
        // then ends first.
        PickToy(GroundToy("A3"));
        Step(FlightFrames);
        Assert.Equal("B1 B2 C1", BarNames());
        // While the A's merge, a B completes the next triple, which empties boxes the A's would slide.
        PickToy(GroundToy("B3"));
        Step(FlightFrames);
        Assert.Equal("C1", BarNames());
        Step(3 * MergeFrames);

        Assert.Equal("C1", BarNames());
        // Both merges must count, and C1 must stand in box 0 although two separate merges freed
        // the boxes before it.
        Assert.Equal(2, Raised["success"]);
        Assert.Equal(0, Raised["full"]);
        VectorAssert.Near(BoxPosition(0), toys["C1"].Transform.Position);
        Assert.All(new[] { "A1", "A2", "B1", "B2" }, name => Assert.True(toys[name].IsDestroyed));
    }

    /// <summary>
    /// Picks random toys from a pile of six of each kind. Settled: each pick runs to its end before the next.
    /// Eager: each pick comes as soon as the bar gives input back, so picks land during merges.
    /// </summary>
    [Theory]
    [InlineData(1, "ABCDE", false)]
    [InlineData(2, "ABCDE", false)]
    [InlineData(3, "ABCD", false)]
    [InlineData(1, "ABCDE", true)]
    [InlineData(2, "ABCDE", true)]
    [InlineData(3, "ABC", true)]
    [InlineData(4, "ABC", true)]
    [InlineData(5, "ABC", true)]
    [InlineData(6, "AB", true)]
    public void Random_picks_keep_the_bar_a_prefix_of_kinds_standing_together_with_no_triple_left(int seed, string kinds, bool eager)
    {
        // The fixed seed makes the order of picks repeatable, so a failing row can be run again.
        var random = new Random(seed);
        var ground = new List<ToyView>();
        for (int i = 0; i < 6 * kinds.Length; i++)
        {
            // Kinds alternate, six toys to a row. With five kinds, i = 7 gives C2 at x = -1.8, y =
            // -0.8.
            var kind = kinds[i % kinds.Length];
            var position = new Vector3(-3f + i % 6 * 1.2f, -2f + i / 6 * 1.2f, -0.5f);
            ground.Add(Toys.Spawn(kind.ToString(), position, $"{kind}{i / kinds.Length + 1}"));
        }
        Step();
        int picks = 0;

        while (ground.Count > 0 && Raised["full"] == 0)
        {
            var toy = ground[random.Next(ground.Count)];
            ground.Remove(toy);
            PickToy(toy);
            picks++;
            if (eager)
            {
                // Steps at least one frame and checks the bar in each, then picks again as soon as
                // input is open, without waiting for merges.
                do
                {
                    Step();
                    AssertPrefixOfKindsTogether();
                } while (!InputOpen);
            }
            else
            {
                Step(FlightFrames + 3 * MergeFrames);
                AssertSettled(picks);
            }
        }
        // Eager picks may leave merges running, which must end before the settled checks.
        Step(FlightFrames + 3 * MergeFrames);

        AssertSettled(picks);
        bool full = Boxes.Value.All(t => t is not null);
        Assert.Equal(full ? 1 : 0, Raised["full"]);
        // If the bar never filled up, the whole pile was picked. Six of each kind are two full
        // triples, so nothing may remain.
        if (!full) Assert.All(Boxes.Value, Assert.Null);
    }

    private void AssertSettled(int picks)
    {
        // Must come first: without gaps in the bar, an index in the filtered list below is also
        // the box number.
        AssertPrefixOfKindsTogether();
        var boxed = Boxes.Value.Where(t => t is not null).Select(t => t!).ToList();
        Assert.All(boxed.GroupBy(t => t.rootTemplate), kind => Assert.True(kind.Count() < 3, $"three {kind.Key!.Name} left in the bar"));
        for (int box = 0; box < boxed.Count; box++)
        {
            Assert.True(boxed[box].IsAlive());
            VectorAssert.Near(BoxPosition(box), boxed[box].Transform.Position);
        }
        // No toy may be lost or counted twice. After 8 picks and 2 merges, for instance, exactly 2
        // toys are left in the boxes.
        Assert.Equal(picks, boxed.Count + 3 * Raised["success"]);
        Assert.Equal(Raised["disable"], Raised["enable"]);
    }

    private void AssertPrefixOfKindsTogether()
    {
        var boxes = Boxes.Value;
        Assert.Equal(7, boxes.Count);
        // FindIndex returns -1 when no box is empty, which here means that all seven are occupied.
        int occupied = boxes.FindIndex(t => t is null);
        if (occupied < 0) occupied = boxes.Count;
        Assert.All(boxes.Skip(occupied), Assert.Null);
        var seen = new HashSet<SceneObject>();
        for (int i = 0; i < occupied; i++)
        {
            var kind = boxes[i]!.rootTemplate!;
            // A toy of the same kind as its left neighbour continues a group. Any other starts
            // one, and adding a kind that was seen before fails, as in "A1 B1 A2".
            if (i > 0 && boxes[i - 1]!.rootTemplate == kind) continue;
            Assert.True(seen.Add(kind), $"{kind.Name} stands in two places: {BarNames()}");
        }
    }
}
