/*
 * Checks which toy templates a storage offers, and which group it is working towards, for a given
 * reached level. Each test builds the same small catalogue, a default group and two groups
 * unlocking at 10 and 20, and moves the shared level variable before asking. The answers depend on
 * the level after the reached one, so the rows sit on both sides of each threshold.
 */
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

public class ToyStorageTests : GameHostTest
{
    private readonly TestToys _toys = new();
    private readonly IntegerVariable _level = new();

    /// <summary>
    /// Reaching 8 makes the next level 9, short of the first group's 10; reaching 9 makes it 10 and
    /// adds c and d.
    /// </summary>
    [Theory]
    [InlineData(0, "a b")]
    [InlineData(8, "a b")]
    [InlineData(9, "a b c d")]
    [InlineData(18, "a b c d")]
    [InlineData(19, "a b c d e")]
    [InlineData(500, "a b c d e")]
    public void The_available_templates_are_the_default_group_then_each_unlocked_group_in_order(int reached, string kinds)
    {
        var storage = Storage();
        _level.Value = reached;

        var available = storage.GetAvaiableToyList()!;

        Assert.Equal(kinds, string.Join(' ', available.Select(t => t!.Name)));
        // Emptying the answer must leave the default group whole, so the storage has to hand out a
        // list of its own.
        available.Clear();
        Assert.Equal(2, storage.defaultGroup!.toyList.Count);
    }

    /// <summary>
    /// A group stays current through its own unlock level: at 9 the next level is 10 and still
    /// counts for the first group, at 10 it is 11 and the second takes over.
    /// </summary>
    [Theory]
    [InlineData(-1, true, null)]
    [InlineData(0, true, "first")]
    [InlineData(8, true, "first")]
    [InlineData(9, true, "first")]
    [InlineData(10, true, "second")]
    [InlineData(18, true, "second")]
    [InlineData(19, true, "second")]
    [InlineData(20, false, null)]
    public void Unlock_progress_follows_the_next_level_and_the_window(int reached, bool stillToUnlock, string? current)
    {
        var storage = Storage();
        _level.Value = reached;

        Assert.Equal(stillToUnlock, storage.IsStillGroupToUnlock());
        Assert.Equal(current, storage.GetCurrentGroupToUnlock()?.groupName);
    }

    [Fact]
    public void A_group_whose_window_is_shorter_than_the_default_is_current_only_inside_it()
    {
        var storage = Storage();
        storage.levelCountToUnlockGroup = 3;
        _level.Value = 5;
        // The next level is 6, four short of 10 and outside a window of three; at 7 it is 8, two
        // short and inside.
        Assert.Null(storage.GetCurrentGroupToUnlock());
        _level.Value = 7;
        Assert.Equal("first", storage.GetCurrentGroupToUnlock()?.groupName);
    }

    public static TheoryData<string, Action<ToyStorage>> Faults => new()
    {
        { "no level variable", s => s.userCurrentLevelVar = null },
        { "no default group", s => s.defaultGroup = null },
        { "a missing group", s => s.allToyGroup.Add(null) },
        { "a missing template", s => s.allToyGroup[0]!.toyList.Add(null) },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_catalogue_is_marked_failed_and_answers_neutrally(string _, Action<ToyStorage> fault)
    {
        var storage = Storage();
        fault(storage);

        // True means a fault was found. Storage() has already checked the sound catalogue once, so
        // this second call has to notice the later change.
        Assert.True(storage.CheckConfig());
        Assert.Null(storage.GetAvaiableToyList());
        Assert.False(storage.IsStillGroupToUnlock());
        Assert.Null(storage.GetCurrentGroupToUnlock());
    }

    [Fact]
    public void The_editor_only_references_are_optional()
    {
        var storage = Storage();
        storage.rootToyFolder = null;

        Assert.False(storage.CheckConfig());
    }

    private ToyStorage Storage()
    {
        var storage = new ToyStorage
        {
            userCurrentLevelVar = _level,
            defaultGroup = Group("default", 0, "a", "b"),
            allToyGroup = [Group("first", 10, "c", "d"), Group("second", 20, "e")],
        };
        Assert.False(storage.CheckConfig());
        return storage;
    }

    private ToyTemplateGroup Group(string name, int unlockAt, params string[] kinds)
    {
        var group = new ToyTemplateGroup { groupName = name, levelToUnlock = unlockAt };
        foreach (var kind in kinds) group.toyList.Add(_toys.Template(kind).GetComponent<ToyView>());
        return group;
    }
}
