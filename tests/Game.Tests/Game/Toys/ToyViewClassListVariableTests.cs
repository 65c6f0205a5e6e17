/*
 * Checks that a ToyViewClassListVariable keeps its map from kind to toys in step with Add, Remove
 * and Clear, and notifies on each of those calls. The constructor spawns named toys, and the
 * operation strings pick them by name through _byName. Describe turns the map into text in
 * enumeration order, so comparing strings also checks the order of kinds and of toys.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Game;

public class ToyViewClassListVariableTests : GameHostTest
{
    private readonly TestToys _toys = new();
    private readonly Dictionary<string, ToyView> _byName = new();

    public ToyViewClassListVariableTests()
    {
        // Toys named kind + number: a1 and a2 are of kind a. They never run a frame, so only the test lists them.
        foreach (var name in new[] { "a1", "a2", "a3", "b1", "b2", "c1" })
            _byName[name] = _toys.Spawn(name[..1], Vector3.Zero, name);
    }

    /// <summary>Operations "+x" add, "-x" remove, "clear" clears; the map reads "kind:toy toy | kind:toy".</summary>
    [Theory]
    [InlineData("+a1 +b1 +a2", "a:a1 a2 | b:b1")]
    [InlineData("+a1 +a2 -a1", "a:a2")]
    [InlineData("+a1 +a2 -a1 -a2", "")]
    [InlineData("+a1 +b1 clear", "")]
    [InlineData("+a1 +b1 clear +b2 +a2 +b1", "b:b2 b1 | a:a2")]
    [InlineData("+a1 -b1", "a:a1")]
    [InlineData("-a1", "")]
    [InlineData("+a1 +a1 -a1", "a:a1")]
    [InlineData("+c1 +a1 +b1 +a2 -a3", "c:c1 | a:a1 a2 | b:b1")]
    public void The_kind_map_follows_add_remove_and_clear_in_order_of_addition(string operations, string map)
    {
        // The rows fix the edge cases: a kind disappears with its last toy, a toy added twice
        // survives one removal, and after a clear the order of kinds starts afresh.
        var list = new ToyViewClassListVariable();
        int notified = 0;
        list.OnListChangedHandler += () => notified++;

        var steps = operations.Split(' ');
        foreach (var step in steps)
        {
            if (step == "clear") list.Clear();
            else if (step[0] == '+') list.Add(_byName[step[1..]]);
            else list.Remove(_byName[step[1..]]);
        }

        Assert.Equal(map, Describe(list));
        // Calls that change nothing count too: "-a1" on an empty list still notifies once.
        Assert.Equal(steps.Length, notified);
    }

    [Fact]
    public void Writes_that_bypass_add_and_remove_leave_the_map_alone()
    {
        var list = new ToyViewClassListVariable();
        list.Add(_byName["a1"]);

        // None of these four writes updates the map, so it can differ from the list's contents
        // afterwards.
        list.Set(0, _byName["b1"]);
        list.Value.Add(_byName["c1"]);
        list.ReplaceList([_byName["a2"]]);
        list.Copy([_byName["b2"]]);

        Assert.Equal("a:a1", Describe(list));
    }

    [Fact]
    public void A_toy_without_a_kind_is_listed_but_not_grouped()
    {
        var list = new ToyViewClassListVariable();
        // No template is assigned to this toy, so there is no key to group it under; adding and
        // removing it must still work.
        var stray = new SceneObject("stray").AddComponent<ToyView>();

        list.Add(stray);
        list.Add(_byName["a1"]);
        list.Remove(stray);

        Assert.Equal([_byName["a1"]], list.Value);
        Assert.Equal("a:a1", Describe(list));
    }

    /// <summary>
    /// A kind left with no toys would show up as "a:", which is how the tests notice an entry that
    /// was not removed.
    /// </summary>
    private static string Describe(ToyViewClassListVariable list) =>
        string.Join(" | ", list.ActiveToyMap.Select(entry =>
            entry.Key.Name + ":" + string.Join(" ", entry.Value.Select(toy => toy.Name))));
}
