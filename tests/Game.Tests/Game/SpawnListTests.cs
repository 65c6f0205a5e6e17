/*
 * Checks the static list helpers of ToySpawner that decide which toy kinds a level gets. The steps
 * build on each other: a pool of kind indices is made, one index per set is drawn from it without
 * replacement, the draw is tripled so that kinds come in threes, and the result is shuffled.
 * Random steps are repeated and checked for properties that must hold whatever the draw.
 */
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Game;

public class SpawnListTests : GameHostTest
{
    /// <summary>
    /// When the list size is at least the number of kinds, the pool is the cycle 0, 1, 2… cut at
    /// the list size, plus one extra 0. For 7 and 3 that is 0 1 2 0 1 2 0 and then 0, eight
    /// entries. A smaller list size still gives one entry per kind, and zero kinds give an empty
    /// pool.
    /// </summary>
    [Theory]
    [InlineData(7, 3, new[] { 0, 1, 2, 0, 1, 2, 0, 0 })]
    [InlineData(2, 3, new[] { 0, 1, 2 })]
    [InlineData(3, 3, new[] { 0, 1, 2, 0 })]
    [InlineData(4, 3, new[] { 0, 1, 2, 0, 0 })]
    [InlineData(5, 3, new[] { 0, 1, 2, 0, 1, 0 })]
    [InlineData(3, 1, new[] { 0, 0, 0, 0 })]
    [InlineData(10, 4, new[] { 0, 1, 2, 3, 0, 1, 2, 3, 0, 1, 0 })]
    [InlineData(0, 2, new[] { 0, 1 })]
    [InlineData(4, 0, new int[0])]
    public void The_kind_pool_holds_every_kind_then_cycles_past_the_list_size(int listSize, int kinds, int[] pool)
    {
        Assert.Equal(pool, ToySpawner.CreateKindPool(listSize, kinds));
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(2, 3)]
    [InlineData(5, 5)]
    [InlineData(40, 17)]
    [InlineData(1, 1)]
    public void The_draw_takes_the_list_size_from_the_pool_without_putting_back(int listSize, int kinds)
    {
        var pool = ToySpawner.CreateKindPool(listSize, kinds);
        for (int run = 0; run < 50; run++)
        {
            var drawn = ToySpawner.CreateRandomIntegerListWithMaxValue(listSize, kinds);

            Assert.Equal(listSize, drawn.Count);
            // Remove takes out a single occurrence, so using up a copy of the pool checks how
            // often each kind was drawn, not just that it exists.
            var left = new List<int>(pool);
            foreach (int kind in drawn) Assert.True(left.Remove(kind), $"{kind} drawn more often than the pool holds it");
        }
    }

    [Fact]
    public void With_as_many_kinds_as_sets_one_pool_entry_is_left_out_at_random()
    {
        // The pool here is 0 1 2 3 4 0 and five of its six entries are drawn. Leaving out a 0
        // gives every kind once; leaving out another entry loses that kind and keeps both zeros.
        // Kind 0 can therefore never be missing.
        var seenMissing = new HashSet<int>();
        bool zeroTwice = false;
        for (int run = 0; run < 200; run++)
        {
            var drawn = ToySpawner.CreateRandomIntegerListWithMaxValue(5, 5);
            for (int kind = 0; kind < 5; kind++)
                if (!drawn.Contains(kind)) seenMissing.Add(kind);
            zeroTwice |= drawn.FindAll(k => k == 0).Count == 2;
        }

        Assert.True(zeroTwice, "kind 0 never stood for two sets");
        Assert.Equal([1, 2, 3, 4], seenMissing.Order());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 4)]
    [InlineData(3, 0)]
    [InlineData(3, -2)]
    public void Without_a_set_or_a_kind_the_draw_is_empty_and_ends(int listSize, int kinds)
    {
        Assert.Empty(ToySpawner.CreateRandomIntegerListWithMaxValue(listSize, kinds));
    }

    [Fact]
    public void Tripling_writes_each_entry_three_times_in_order()
    {
        Assert.Equal([4, 4, 4, 1, 1, 1, 4, 4, 4], ToySpawner.CloneAndTripleList(new List<int> { 4, 1, 4 }));
        Assert.Empty(ToySpawner.CloneAndTripleList(new List<string>()));
    }

    /// <summary>
    /// Sizes start at 2 because a single entry has nowhere else to go. Values equal their starting
    /// index, so list[i] == i would mean an entry that stayed put.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(126)]
    public void The_shuffle_moves_every_entry_and_keeps_the_contents(int size)
    {
        var original = Enumerable.Range(0, size).ToList();
        for (int run = 0; run < 20; run++)
        {
            var list = new List<int>(original);
            ToySpawner.ShuffleList(list);

            for (int i = 0; i < size; i++) Assert.NotEqual(i, list[i]);
            Assert.Equal(original, list.Order());
        }
    }

    [Fact]
    public void The_shuffle_is_one_cycle_through_every_entry()
    {
        var list = Enumerable.Range(0, 12).ToList();
        ToySpawner.ShuffleList(list);

        // Reads the list as a map from index to value and walks it from 0. Only a single cycle
        // takes 12 steps to return; two cycles of six would also move every entry but come back
        // after 6.
        int steps = 0;
        int at = 0;
        do
        {
            at = list[at];
            steps++;
        }
        while (at != 0);
        Assert.Equal(12, steps);
    }

    [Fact]
    public void A_spawn_list_holds_each_kind_a_multiple_of_three_times()
    {
        // 14 sets tripled make 42 entries. With 6 kinds some are drawn more than once, so a kind
        // may appear 6 or 9 times, not just 3.
        var list = ToySpawner.CloneAndTripleList(ToySpawner.CreateRandomIntegerListWithMaxValue(14, 6));
        var before = new List<int>(list);
        ToySpawner.ShuffleList(list);

        Assert.Equal(42, list.Count);
        foreach (var group in list.GroupBy(k => k)) Assert.Equal(0, group.Count() % 3);
        Assert.Equal(before.Order(), list.Order());
    }

    [Fact]
    public void Short_lists_shuffle_without_a_draw()
    {
        var empty = new List<int>();
        var single = new List<int> { 7 };
        ToySpawner.ShuffleList(empty);
        ToySpawner.ShuffleList(single);

        Assert.Empty(empty);
        Assert.Equal([7], single);
    }
}
