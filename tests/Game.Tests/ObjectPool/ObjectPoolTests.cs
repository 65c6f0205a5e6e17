/*
 * Exercises a pool that keeps a stack of inactive copies per template, across its life: filling at
 * scene load, growing when empty, taking back deactivated copies and going away with its scene.
 * The constructor prepares a template that counts wake-ups; LoadPool builds a scene around a pool,
 * Spawn takes a copy through the host, and CopiesInScene lists what exists, handed out or waiting.
 * Deactivating a copy is what returns it, so the tests drive the pool by SetActive and not by a
 * return call.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.ObjectPool;

/// <summary>Counts how often the copies of a pooled template wake.</summary>
public sealed class WakeCounter : Component
{
    public static int Awoken;

    protected override void Awake() => Awoken++;
}

public class ObjectPoolTests : GameHostTest
{
    private readonly SceneObject _template;

    public ObjectPoolTests()
    {
        // The counter is static and outlives a test instance, so a count left from another test
        // would break the zero check.
        WakeCounter.Awoken = 0;
        _template = SceneObject.CreateTemplate("Star");
        _template.AddComponent<WakeCounter>();
    }

    /// <summary>
    /// Adds the rows inside the load callback, so they are present when the scene is built and
    /// pre-generation runs. Without rows the pool starts empty.
    /// </summary>
    private StandardAssetsNew.ObjectPool LoadPool(params PreGeneratePoolConfig[] rows)
    {
        StandardAssetsNew.ObjectPool pool = null!;
        LoadScene(() =>
        {
            pool = new SceneObject("Pool").AddComponent<StandardAssetsNew.ObjectPool>();
            pool.preGeneratePool.AddRange(rows);
        });
        return pool;
    }

    private SceneObject Spawn(StandardAssetsNew.ObjectPool pool)
    {
        SceneObject? copy = null;
        Host.Invoke(() => copy = pool.Spawn(_template));
        Assert.NotNull(copy);
        return copy;
    }

    /// <summary>
    /// Finds copies by the recycle helper they carry; inactive ones must be included because
    /// waiting copies are inactive.
    /// </summary>
    private static List<SceneObject> CopiesInScene() =>
        Objects.FindAll<PoolRecycleHelper>(includeInactive: true).Select(h => h.SceneObject).ToList();

    [Fact]
    public void A_pre_generated_template_waits_as_inactive_copies_that_have_not_woken()
    {
        var pool = LoadPool(new PreGeneratePoolConfig { template = _template, count = 4 });

        var copies = CopiesInScene();
        Assert.Equal(4, copies.Count);
        Assert.Equal(4, pool.CountInactive(_template));
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        Assert.All(copies, c => Assert.Equal("Clone_Star", c.Name));
        Assert.All(copies, c => Assert.Same(_template, c.GetComponent<PoolRecycleHelper>()!.keyTemplateWasUsedToClone));
        Assert.Equal(0, WakeCounter.Awoken);
        Assert.True(_template.ActiveSelf);
    }

    // The growth per empty stack: the pool's default of 3 without a row, else the row's size and at least one.
    [Theory]
    [InlineData(null, 3)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void An_empty_stack_grows_by_its_batch_and_hands_out_the_copy_made_last(int? rowGrowth, int batch)
    {
        var pool = rowGrowth is { } growth
            ? LoadPool(new PreGeneratePoolConfig { template = _template, count = 1, extendMoreWhenFull = growth })
            : LoadPool();
        int pregenerated = rowGrowth == null ? 0 : 1;
        // Uses up the pre-generated copy so the next spawn meets an empty stack. With growth 5,
        // that spawn makes 5 copies for 6 in total, four more spawns drain them, and the one after
        // makes 5 again, for 11.
        for (int i = 0; i < pregenerated; i++) Spawn(pool);

        var first = Spawn(pool);
        Assert.Equal(pregenerated + batch, CopiesInScene().Count);
        Assert.Same(CopiesInScene()[^1], first);
        Assert.True(first.ActiveSelf);
        for (int i = 1; i < batch; i++) Spawn(pool);
        Assert.Equal(pregenerated + batch, CopiesInScene().Count);

        Spawn(pool);
        Assert.Equal(pregenerated + 2 * batch, CopiesInScene().Count);
    }

    [Fact]
    public void A_deactivated_copy_is_pushed_once_and_served_again_before_older_copies()
    {
        var pool = LoadPool();
        var used = Spawn(pool);
        Assert.Equal(2, pool.CountInactive(_template));

        Host.Invoke(() => used.SetActive(false));
        // The copy is already inactive, so this changes nothing: the stack goes from 2 to 3, not
        // 4.
        Host.Invoke(() => used.SetActive(false));
        Assert.Equal(3, pool.CountInactive(_template));

        Assert.Same(used, Spawn(pool));
        Assert.Equal(2, pool.CountInactive(_template));
    }

    [Fact]
    public void A_copy_destroyed_while_it_waited_is_dropped_and_never_handed_out()
    {
        var pool = LoadPool();
        var used = Spawn(pool);
        // Returned last, the copy is on top of the stack when it is destroyed, so the next spawn
        // meets it first.
        Host.Invoke(() => used.SetActive(false));
        Host.Invoke(() => Objects.DestroyImmediate(used));

        var next = Spawn(pool);

        Assert.True(next.IsAlive());
        Assert.NotSame(used, next);
        Assert.True(next.ActiveSelf);
    }

    [Fact]
    public void Spawning_in_a_scene_without_a_pool_makes_one_that_belongs_to_the_scene()
    {
        LoadScene(() => new SceneObject("Nothing"));
        SceneObject? copy = null;
        Host.Invoke(() => copy = StandardAssetsNew.ObjectPool.SpawnObject(_template));
        Step();

        Assert.NotNull(copy);
        Assert.Equal(3, CopiesInScene().Count);
        Assert.NotNull(Objects.FindFirst<StandardAssetsNew.ObjectPool>());

        LoadScene(() => new SceneObject("Next"));
        Assert.Null(Objects.FindFirst<StandardAssetsNew.ObjectPool>());
        Assert.Empty(CopiesInScene());
    }

    [Fact]
    public void Only_templates_key_a_stack()
    {
        var pool = LoadPool();
        SceneObject? fromNone = null, fromSceneObject = null;
        Host.Invoke(() =>
        {
            fromNone = pool.Spawn(null);
            // A live scene object is no template, so it is refused and no batch is made.
            fromSceneObject = pool.Spawn(pool.SceneObject);
        });

        Assert.Null(fromNone);
        Assert.Null(fromSceneObject);
        Assert.Empty(CopiesInScene());
    }

    [Fact]
    public void A_lifetime_helper_returns_its_copy_in_the_first_frame_past_its_lifetime_and_never_while_time_stands()
    {
        // Must precede the first spawn, since copies take their components from the template when
        // they are made.
        _template.AddComponent<AutoDeactiveObjectHelper>().lifeTime = 1f;
        var pool = LoadPool();
        var copy = Spawn(pool);
        // With a lifetime of 1 the copy is still active after 64 steps and goes back in the 65th.
        // It then joins the two left from its batch of three.
        Step(64);
        Assert.True(copy.ActiveSelf);
        Step();
        Assert.False(copy.ActiveSelf);
        Assert.Equal(3, pool.CountInactive(_template));

        Clock.TimeScale = 0f;
        var frozen = Spawn(pool);
        Step(64 * 10);
        Assert.True(frozen.ActiveSelf);
        Clock.TimeScale = 1f;
    }
}
