/*
 * Checks what one pick does to the bar of seven boxes, and how a boxed toy and the bar itself are
 * set up and torn down. FillBar puts toys straight into boxes, PickedToy prepares the toy to pick,
 * and PickToy from the base class hands it to the bar. The box list changes at once, while
 * flights, merges and slides catch up over later frames, so the tests compare the list and the toy
 * positions at separate moments.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Utils;

namespace ToyHeap.Game.Tests.Game;

public class BarPlacementTests : BarTest
{
    /// <summary>
    /// Toys are named kind + number. The bar before, the toy picked (a new ground toy, a boxed one, "none", or a
    /// name ending in "!" for a destroyed toy), the bar right after the pick, the bar once everything has run,
    /// and what the pick raised: "" (a placement), "merge", "full" or "ignored" (nothing at all).
    /// </summary>
    [Theory]
    [InlineData("empty bar", "", "A1", "A1", "A1", "")]
    [InlineData("beside its own kind", "A1 B1", "A2", "A1 A2 B1", "A1 A2 B1", "")]
    [InlineData("after the last of its kind", "A1 B1 A2", "A3", "A1 B1 A2 A3", "A1 B1 A2 A3", "")]
    [InlineData("a new kind into the first empty box", "A1 B1", "C1", "A1 B1 C1", "A1 B1 C1", "")]
    [InlineData("the rest shift right", "A1 B1 C1", "A2", "A1 A2 B1 C1", "A1 A2 B1 C1", "")]
    [InlineData("a pair before another pair", "A1 B1 B2", "A2", "A1 A2 B1 B2", "A1 A2 B1 B2", "")]
    [InlineData("a triple at the front, the rest slide left", "A1 A2 B1 C1", "A3", "A1 A2 A3 B1 C1", "B1 C1", "merge")]
    [InlineData("a triple in the middle", "B1 A1 A2 C1 D1", "A3", "B1 A1 A2 A3 C1 D1", "B1 C1 D1", "merge")]
    [InlineData("a triple in the last boxes, nothing slides", "B1 C1 D1 E1 A1 A2", "A3", "B1 C1 D1 E1 A1 A2 A3", "B1 C1 D1 E1", "merge")]
    [InlineData("a bar full for a moment merges", "A1 A2 B1 C1 D1 E1", "A3", "A1 A2 A3 B1 C1 D1 E1", "B1 C1 D1 E1", "merge")]
    [InlineData("a seventh kind fills the bar", "A1 B1 C1 D1 E1 F1", "G1", "A1 B1 C1 D1 E1 F1 G1", "A1 B1 C1 D1 E1 F1 G1", "full")]
    [InlineData("a pair fills the bar", "A1 B1 C1 D1 E1 F1", "A2", "A1 A2 B1 C1 D1 E1 F1", "A1 A2 B1 C1 D1 E1 F1", "full")]
    [InlineData("a pick onto a full bar", "A1 B1 C1 D1 E1 F1 G1", "A2", "A1 B1 C1 D1 E1 F1 G1", "A1 B1 C1 D1 E1 F1 G1", "ignored")]
    [InlineData("a pick of no toy", "A1 B1", "none", "A1 B1", "A1 B1", "ignored")]
    [InlineData("a boxed toy picked again", "A1 A2 B1", "A1", "A1 A2 B1", "A1 A2 B1", "ignored")]
    [InlineData("a destroyed toy", "A1 A2", "A3!", "A1 A2", "A1 A2", "ignored")]
    public void A_pick_places_shifts_merges_and_slides(string _, string before, string pick, string afterPick, string final, string raised)
    {
        var all = FillBar(before);
        var picked = PickedToy(pick, all);
        // Taken before the pick. A toy that is already boxed is at its reduced scale here.
        var startScale = picked?.Transform.LocalScale ?? Vector3.One;
        // The index of a name in this array is the box the toy held right after the pick, which
        // gives its expected position while a triple merges.
        var afterPickOrder = afterPick.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        PickToy(picked);
        Assert.Equal(afterPick, BarNames());

        // The flight has ended: a triple has started merging, and the bar already reads its final contents.
        Step(FlightFrames);
        Assert.Equal(final, BarNames());
        // The triple has left the list by now, but success must not be raised until its merge has
        // ended.
        Assert.Equal(0, Raised["success"]);
        // In the row "A1 A2 B1 C1" with A3 picked, B1 is already first in the list here but must
        // still stand at box 3, its place in "A1 A2 A3 B1 C1".
        if (raised == "merge")
        {
            Step(MergeFrames / 2);
            // The rest wait in their boxes until the triple has gone.
            foreach (var toy in Boxes.Value.Where(t => t is not null))
                VectorAssert.Near(BoxPosition(Array.IndexOf(afterPickOrder, toy!.Name)), toy.Transform.Position);
        }

        // Long enough for the remaining merge and the slide after it, so positions must now agree
        // with the list.
        Step(3 * MergeFrames);
        Assert.Equal(final, BarNames());
        for (int box = 0; box < Boxes.Count; box++)
        {
            var toy = Boxes[box];
            if (toy is null) continue;
            VectorAssert.Near(BoxPosition(box), toy.Transform.Position);
            AssertBoxed(toy);
        }
        Assert.Equal(7, Boxes.Count);
        Assert.Equal(raised == "merge" ? 1 : 0, Raised["success"]);
        Assert.Equal(raised == "full" ? 1 : 0, Raised["full"]);
        // Every accepted pick blocks input once, and the next check demands that it was released
        // as often. An ignored pick must not touch input at all.
        Assert.Equal(raised == "ignored" ? 0 : 1, Raised["disable"]);
        Assert.Equal(Raised["disable"], Raised["enable"]);

        if (raised == "merge")
        {
            // The merged toys are those missing from the final bar, sorted by box. The match
            // position must be that of the middle one: for "B1 A1 A2 C1 D1" with A3 picked, it is
            // A2 in box 2, so x = -3.3 + 2 × 1.1 = -1.1.
            var triple = all.Append(picked!).Where(t => !final.Contains(t.Name))
                .OrderBy(t => Array.IndexOf(afterPickOrder, t.Name)).ToList();
            Assert.Equal(3, triple.Count);
            Assert.All(triple, t => Assert.True(t.IsDestroyed));
            VectorAssert.Near(BoxPosition(Array.IndexOf(afterPickOrder, triple[1].Name)), MatchPosition.Value);
        }
        // Among the rows above, this applies to the pick onto a full bar. Merged toys are
        // destroyed, and the other ignored picks are boxed, missing or destroyed.
        if (picked.IsAlive() && !final.Contains(picked.Name))
        {
            // A toy the bar did not take is left as it was.
            Assert.Contains(picked, Toys.Ground.Value);
            Assert.False(picked.mainRigid!.IsKinematic);
            Assert.Equal(startScale, picked.Transform.LocalScale);
        }
        // Skipped when the pick changed nothing, since a boxed toy picked again must not shrink a
        // second time.
        if (picked.IsAlive() && afterPick != before)
            VectorAssert.Near(startScale * InBoxScale, picked.Transform.LocalScale);
    }

    [Fact]
    public void A_boxed_toy_is_out_of_play_scaled_turned_upright_and_spinning()
    {
        var toy = GroundToy("A1");
        toy.Transform.LocalEulerAngles = new Vector3(30f, 40f, 50f);
        toy.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // The idle rotation is set apart from the toy's starting angles, and the spin is zero so
        // that the final angles can be compared exactly.
        Bar.animConfig.toyRotationWhenIdle = new Vector3(0f, 0f, 10f);
        Bar.animConfig.rotateInBoxSpeed = Vector3.Zero;

        PickToy(toy);
        // The toy leaves the ground list and physics as part of the pick, before its flight has
        // run a frame.
        Assert.DoesNotContain(toy, Toys.Ground.Value);
        Assert.True(toy.mainRigid!.IsKinematic);
        Step(FlightFrames);

        VectorAssert.Near(BoxPosition(0), toy.Transform.Position);
        VectorAssert.Near(new Vector3(1f, 1f, 1f), toy.Transform.LocalScale);
        VectorAssert.Near(new Vector3(0f, 0f, 10f), toy.Transform.LocalEulerAngles);
        Assert.True(toy.GetComponent<AutoRotateReactive>() is { Enabled: true });
    }

    [Fact]
    public void Enabling_the_bar_sets_out_its_empty_boxes_and_disabling_it_stops_a_merge()
    {
        Assert.Equal(7, Boxes.Value.Capacity);
        Assert.All(Boxes.Value, Assert.Null);
        var all = FillBar("A1 A2");
        var third = GroundToy("A3");
        PickToy(third);
        // The flight is over, so the triple is merging when the bar is disabled. The frames that
        // follow outlast a whole merge, so the toys survive only if it was really stopped.
        Step(FlightFrames);

        Bar.Enabled = false;
        Step(3 * MergeFrames);

        Assert.Empty(Boxes.Value);
        Assert.All(all.Append(third), t => Assert.False(t.IsDestroyed));
        Assert.Equal(0, Raised["success"]);

        Bar.Enabled = true;
        Assert.Equal(7, Boxes.Count);
    }

    /// <summary>
    /// Sets up boxed toys without picks, so no event is counted and arrangements such as "A1 B1
    /// A2", which picks would not produce, are possible. Each toy gets the state of a boxed one:
    /// off the ground list, physics off, scaled and spinning. It writes by index, so the bar must
    /// have set out its boxes first, and at most seven names fit.
    /// </summary>
    private List<ToyView> FillBar(string names)
    {
        var toys = new List<ToyView>();
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var toy = GroundToy(name);
            toys.Add(toy);
            Toys.Ground.Remove(toy);
            toy.DisablePhysics();
            toy.Transform.Position = BoxPosition(toys.Count - 1);
            toy.Transform.LocalScale = new Vector3(InBoxScale);
            toy.AutoRotate(InBoxSpin);
            Boxes.Value[toys.Count - 1] = toy;
        }
        return toys;
    }

    /// <summary>
    /// A name found in the bar returns that very toy rather than a new one with the same name. For
    /// a trailing "!" the toy is destroyed and a frame is run before the pick sees it.
    /// </summary>
    private ToyView? PickedToy(string pick, List<ToyView> boxed)
    {
        if (pick == "none") return null;
        if (boxed.Find(t => t.Name == pick) is { } inBar) return inBar;
        var toy = GroundToy(pick.TrimEnd('!'));
        if (!pick.EndsWith('!')) return toy;
        Objects.Destroy(toy.SceneObject);
        Step();
        return toy;
    }

    private void AssertBoxed(ToyView toy)
    {
        Assert.DoesNotContain(toy, Toys.Ground.Value);
        Assert.False(toy.mainCollider!.Enabled);
        Assert.True(toy.mainRigid!.IsKinematic);
        Assert.Equal(InBoxSpin, toy.GetComponent<AutoRotateReactive>()!.rotateSpeed);
    }
}
