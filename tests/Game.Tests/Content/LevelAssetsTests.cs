/*
 * Checks the declared levels, toy groups and toy templates against the rules that play relies on:
 * level sizes and times, unlocking, colliders, scale and coming to rest. The constructor declares
 * the level assets for each test, and the Levels and Toys properties look them up. Which toys are
 * available depends on the shared UserCurrentLevel variable, so tests that walk through the levels
 * set it before they ask for the toy list.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Content.Toys;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Content;

public class LevelAssetsTests : GameHostTest
{
    public LevelAssetsTests() => LevelAssets.Declare();

    private static LevelDataStorage Levels => Assets.Get(LevelAssets.LevelDataStorage);

    private static ToyStorage Toys => Assets.Get(LevelAssets.ToyStorage);

    [Fact]
    public void The_levels_grow_from_a_few_sets_to_a_full_play_area_and_repeat_a_tail_that_holds_the_largest()
    {
        var levels = Levels;
        var triads = levels.allLevelData.Select(l => l!.toyTriadCount).ToArray();

        Assert.False(levels.isFailedConfig);
        Assert.True(levels.GetMaxLevel() >= 20, $"only {levels.GetMaxLevel()} levels");
        Assert.InRange(triads[0], 2, 4);
        Assert.True(triads.Max() >= 40, $"the largest pile has {triads.Max()} sets");
        // At least one level lies before the repeated tail and at least two lie in it: with 20
        // levels the tail may start at index 1 to 18.
        Assert.InRange(levels.repeatFromLevel, 1, triads.Length - 2);
        // The largest pile must be in the tail too, so that play beyond the last level still meets
        // it.
        Assert.Equal(triads.Max(), triads[levels.repeatFromLevel..].Max());
        Assert.All(levels.allLevelData, l => Assert.InRange(l!.percentSkinToUsed, 10, 100));
        // The first levels grow steadily: each is at least as large as the one before.
        for (int i = 1; i < levels.repeatFromLevel; i++) Assert.True(triads[i] >= triads[i - 1], $"level {i} shrinks");
        // The index just past the last level leads back to the first level of the tail.
        Assert.Same(levels.allLevelData[levels.repeatFromLevel], levels.GetLevelData(triads.Length));
    }

    [Fact]
    public void Every_level_has_kinds_to_spawn_and_a_time_within_the_settings()
    {
        var levels = Levels;
        var reached = Assets.Get(LevelAssets.UserCurrentLevel);
        float perTriad = Assets.Get(LevelAssets.TimePerPair).Value;
        int minimum = Assets.Get(LevelAssets.MinLevelTime).Value;
        Assert.True(perTriad > 0f && minimum > 0);

        // Five indices past the level count bring in levels that are repeated from the tail.
        for (int index = 0; index < levels.GetMaxLevel() + 5; index++)
        {
            // Set before the toy list is read below, since the list grows with the level reached.
            reached.Value = index;
            var level = levels.GetLevelData(index)!;
            // A level can't use more kinds than are unlocked: one that wants 12 while 8 are
            // available gets 8.
            int kinds = Math.Min(level.GetSkinCountToUse(), Toys.GetAvaiableToyList()!.Count);
            // With no more kinds than sets, there is at least one set for each kind; a level of 3
            // sets may use 2 or 3 kinds.
            Assert.True(kinds >= 2 && kinds <= level.toyTriadCount, $"level {index} uses {kinds} kinds");
            Assert.InRange(ToySpawner.LevelTime(level, perTriad, minimum), minimum, 600f);
        }
    }

    [Fact]
    public void Sixteen_or_more_kinds_lie_in_a_default_group_and_two_or_more_unlockable_groups()
    {
        var toys = Toys;
        var groups = toys.allToyGroup.Select(g => g!).ToList();
        // Default group first, then the others in their own order, because the comparison with
        // allToysTemplate below checks the order as well.
        var all = new List<ToyView?>(toys.defaultGroup!.toyList);
        foreach (var group in groups) all.AddRange(group.toyList);

        Assert.False(toys.isFailedConfig);
        Assert.True(groups.Count >= 2);
        Assert.True(all.Count >= 16, $"only {all.Count} kinds");
        Assert.Equal(all.Count, all.Distinct().Count());
        // Names must differ as well as instances: the tests per kind look a template up by name
        // with Single, which throws on a second match.
        Assert.Equal(all.Count, all.Select(t => t!.Name).Distinct().Count());
        Assert.Equal(all, toys.allToysTemplate);
        Assert.True(toys.defaultGroup.toyList.Count >= 6, "too few kinds to start with");
        for (int i = 0; i < groups.Count; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(groups[i].groupName));
            // The first group unlocks above level 1 and each later one strictly above the group
            // before it, so no two share a level.
            Assert.True(groups[i].levelToUnlock > (i == 0 ? 1 : groups[i - 1].levelToUnlock), "groups unlock in order");
        }
        foreach (var group in groups.Prepend(toys.defaultGroup))
        {
            Assert.NotEmpty(group.showCaseToyList);
            // A group may show off only toys of its own list.
            Assert.All(group.showCaseToyList, t => Assert.Contains(t, group.toyList));
        }
    }

    [Fact]
    public void The_groups_unlock_one_after_another_as_levels_are_passed()
    {
        var toys = Toys;
        var reached = Assets.Get(LevelAssets.UserCurrentLevel);
        // The loop runs up to and including the highest unlock level, so its last pass must have
        // every template available.
        int last = toys.allToyGroup.Max(g => g!.levelToUnlock);
        int previous = 0;
        for (int level = 0; level <= last; level++)
        {
            reached.Value = level;
            int available = toys.GetAvaiableToyList()!.Count;
            // Passing a level may add toys but never takes one away.
            Assert.True(available >= previous);
            previous = available;
        }
        Assert.Equal(toys.allToysTemplate.Count, previous);
        Assert.False(toys.IsStillGroupToUnlock());
        // Back at the start, the next group to unlock must be the first one again, so the answer
        // follows the variable and not the levels passed before.
        reached.Value = 0;
        Assert.Same(toys.allToyGroup[0], toys.GetCurrentGroupToUnlock());
    }

    public static TheoryData<string> Kinds => [.. ToyShapes.All.Select(shape => shape.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_template_is_a_toy_on_the_toy_layer_that_a_touch_ray_finds(string kind)
    {
        var template = AllTemplates().Single(t => t.Name == kind);
        var shape = ToyShapes.Get(kind);
        var copy = Objects.Instantiate(template);
        // Moved towards the camera by 2; the aim point below adds the same offset to a vertex of
        // the mesh.
        copy.Transform.Position = new Vector3(0f, 0f, -2f);

        Assert.True(template.SceneObject.IsTemplate);
        Assert.False(template.isFailedConfig);
        Assert.Same(template.SceneObject, template.rootTemplate);
        Assert.Same(Assets.Get(LevelAssets.ActiveToyList), template.activeToyListVar);
        Assert.Equal(shape.Mass, template.mainRigid!.Mass);
        Assert.Same(shape.Mesh, template.mainRenderer!.Mesh);
        Assert.Equal(MaterialShading.Lit, template.mainRenderer.Material.Shading);
        var colliders = template.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true);
        // A toy has two sorts of collider: simple shapes that rays pass by, and a single mesh
        // collider with the exact art, which is left to catch the touch.
        var solids = colliders.Where(c => c is not MeshCollider).ToList();
        Assert.Equal(shape.Colliders.Count, solids.Count);
        Assert.Contains(template.mainCollider, solids);
        Assert.All(solids, c => Assert.False(c.RaycastTarget));
        Assert.Same(shape.Mesh, Assert.Single(colliders.OfType<MeshCollider>()).Mesh);
        Assert.All(colliders, c => Assert.Equal(LevelAssets.ToyLayer, c.SceneObject.Layer));

        // Aimed at a face of the art that looks at the camera: a donut's middle is its hole.
        var geometry = shape.Mesh.Geometry;
        // The camera looks along positive z, so a normal with z below -0.9 points back at it, to
        // within about 26 degrees. First throws when the mesh has no such vertex.
        int facing = Enumerable.Range(0, geometry.VertexCount).First(i => geometry.Normals[i].Z < -0.9f);
        var aim = geometry.Positions[facing] + new Vector3(0f, 0f, -2f);
        var mask = Assets.Get(LevelAssets.ToyLayerMask).Value;
        // The ray starts at z -20 and is 40 long, so it ends at z 20, well behind the copy at -2.
        Assert.True(Physics.Raycast(new Vector3(aim.X, aim.Y, -20f), Vector3.UnitZ, 40f, mask, out var hit), $"no ray finds the {kind}");
        Assert.Same(copy.SceneObject, hit.Collider.AttachedRigidbody!.SceneObject);
        // The same ray over all other layers must hit nothing, which shows that no collider of the
        // toy is found outside the toy layer.
        Assert.False(Physics.Raycast(new Vector3(aim.X, aim.Y, -20f), Vector3.UnitZ, 40f, ~mask, out _));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_spans_a_seventh_of_a_portrait_play_area_on_the_floor_and_fits_a_box_spinning(string kind)
    {
        // The constructor declares only the level assets, and the scale for boxed toys read below
        // is looked up in GameAssets.
        GameAssets.Declare();
        var template = AllTemplates().Single(t => t.Name == kind);
        var mesh = ToyShapes.Get(kind).Mesh;
        float scale = template.Transform.LocalScale.X;
        // At 9:16 the play area spans the camera's whole view from wall to wall.
        float playWidth = 2f * LevelScene.CameraSize * 9f / 16f;
        var size = mesh.BoundsSize;
        float sweep = 0f;
        // Twice the largest distance from the vertical axis is the width of the circle a spinning
        // toy sweeps: a vertex at x 0.3 and z 0.4 is 0.5 away and sweeps 1.
        foreach (var p in mesh.Geometry.Positions) sweep = MathF.Max(sweep, 2f * MathF.Sqrt(p.X * p.X + p.Z * p.Z));
        float boxed = scale * Assets.Get(GameAssets.ScaleForToyInsideBox).Value;

        // The scale must be the same on all axes, since the sums here use its x for every
        // direction.
        Assert.Equal(new Vector3(scale), template.Transform.LocalScale);
        Assert.True(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * scale >= playWidth / 7f, $"the {kind} spans {size * scale} of a {playWidth}-wide play area");
        // Boxed toys spin about the vertical: what they sweep must stay inside the tile.
        Assert.True(sweep * boxed <= LevelScene.BoxTileSize.X && size.Y * boxed <= LevelScene.BoxTileSize.Y,
            $"the boxed {kind} sweeps {sweep * boxed} × {size.Y * boxed}, over its box {LevelScene.BoxTileSize}");
    }

    [Fact]
    public void Every_kind_is_among_the_kinds_of_a_level_of_the_catalogue_or_the_first_ten_of_its_tail()
    {
        var reached = Assets.Get(LevelAssets.UserCurrentLevel);
        var used = new HashSet<string>();
        // Ten indices past the catalogue reach into the repeated tail, where the last kinds may
        // still turn up.
        for (int index = 0; index < LevelList.Levels.Length + 10; index++)
        {
            reached.Value = index;
            var available = Toys.GetAvaiableToyList()!;
            int kinds = Math.Min(Levels.GetLevelData(index)!.GetSkinCountToUse(), available.Count);
            // A level takes its kinds from the front of the available list, so a toy late in the
            // list counts as used only once a level asks for enough kinds.
            used.UnionWith(available.Take(kinds).Select(t => t!.Name));
        }

        Assert.Empty(ToyShapes.All.Select(shape => shape.Name).Except(used));
    }

    [Fact]
    public void A_toy_of_each_kind_dropped_on_the_floor_comes_to_rest_on_it()
    {
        // The walls stand well clear of the drop grid: a toy dropped inside a wall is thrown out of it.
        var walls = PlayArea.Build();
        walls.Left.Position = new Vector3(-30f, 0f, 0f);
        walls.Right.Position = new Vector3(30f, 0f, 0f);
        walls.Top.Position = new Vector3(0f, 30f, 0f);
        walls.Bottom.Position = new Vector3(0f, -30f, 0f);
        var copies = new List<ToyView>();
        var templates = AllTemplates();
        for (int i = 0; i < templates.Count; i++)
        {
            var copy = Objects.Instantiate(templates[i]);
            // Seven columns, 3 apart, with a new row after each seven: toy 9 is in column 2 of row
            // 1, at x -3 and y -6.
            copy.Transform.Position = new Vector3(-9f + 3f * (i % 7), -9f + 3f * (i / 7), -1.5f);
            copies.Add(copy);
        }

        Assert.True(Host.StepUntil(() => copies.TrueForAll(t => t.mainRigid!.IsSleeping), 64 * 10), "toys still move");
        foreach (var toy in copies)
        {
            float z = toy.Transform.Position.Z;
            // The drop starts at z -1.5, so above -0.7 the toy has fallen, and below 0 its centre
            // has not sunk through the floor.
            Assert.True(z < 0f && z > -0.7f, $"{toy.Name} rests at z {z}");
        }
    }

    private static List<ToyView> AllTemplates() => Toys.allToysTemplate.Select(t => t!).ToList();
}
