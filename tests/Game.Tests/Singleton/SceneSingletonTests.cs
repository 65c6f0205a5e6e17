/*
 * Checks that a singleton component keeps one live copy: created on demand, kept over scene loads
 * unless bound to its scene, and defended against duplicates. JournalSingleton and Probe append
 * their lifecycle steps to one static list, so the tests compare exact order and also notice steps
 * that must not happen. Step is called where Start or a deferred destruction has to take place.
 * The last class runs without a host to cover access outside the engine.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Singleton;

/// <summary>A singleton that writes its hooks into a shared journal.</summary>
public sealed class JournalSingleton : SceneSingleton<JournalSingleton>
{
    public static readonly List<string> Journal = new();

    protected override void DoOnAwoken() => Journal.Add("awoken " + Name);

    protected override void DoOnStarted() => Journal.Add("started " + Name);

    protected override void DoOnDestroyed() => Journal.Add("destroyed " + Name);
}

/// <summary>A singleton that belongs to its scene, whatever its field says.</summary>
public sealed class SceneBoundSingleton : SceneSingleton<SceneBoundSingleton>
{
    /// <summary>
    /// Takes precedence over dontDestroyThisObject, which a test sets to true to prove it.
    /// </summary>
    public override bool IsDontDestroyThisObject => false;
}

/// <summary>Another component on a singleton's object, recording which of its steps ran.</summary>
public sealed class Probe : Component
{
    protected override void Awake() => JournalSingleton.Journal.Add("probe awake " + Name);

    protected override void OnEnable() => JournalSingleton.Journal.Add("probe enabled " + Name);

    protected override void Start() => JournalSingleton.Journal.Add("probe started " + Name);
}

public class SceneSingletonTests : GameHostTest
{
    private static List<string> Journal => JournalSingleton.Journal;

    /// <summary>
    /// The journal is static, so entries of an earlier test would otherwise spoil the exact
    /// comparisons.
    /// </summary>
    public SceneSingletonTests() => Journal.Clear();

    [Fact]
    public void Instance_creates_a_named_awoken_singleton_once_and_keeps_it_across_scene_loads()
    {
        var first = JournalSingleton.Instance!;
        // Waking happens within the Instance call; Start waits for the first Step.
        Assert.Equal(["awoken Singleton - JournalSingleton"], Journal);
        Assert.Same(first, JournalSingleton.Instance);

        Step();
        LoadScene(() => { });

        Assert.True(first.IsAlive());
        Assert.Same(first, JournalSingleton.Instance);
        Assert.Equal(["awoken Singleton - JournalSingleton", "started Singleton - JournalSingleton"], Journal);
    }

    /// <summary>
    /// Runs with the probe added before and after the duplicate singleton, since component order
    /// must not let the probe wake. The duplicate is inactive as soon as the load ends and is gone
    /// after the next step. It leaves no entry, not even a destroyed one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_copy_in_the_same_scene_deactivates_at_once_and_is_destroyed(bool probeFirst)
    {
        SceneObject firstObject = null!, secondObject = null!;
        LoadScene(() =>
        {
            firstObject = new SceneObject("First");
            firstObject.AddComponent<JournalSingleton>();
            secondObject = new SceneObject("Second");
            if (probeFirst) secondObject.AddComponent<Probe>();
            secondObject.AddComponent<JournalSingleton>();
            if (!probeFirst) secondObject.AddComponent<Probe>();
        });
        Assert.False(secondObject.ActiveSelf);

        Step();

        Assert.False(secondObject.IsAlive());
        Assert.Same(firstObject.GetComponent<JournalSingleton>(), JournalSingleton.Instance);
        Assert.Equal(["awoken First", "started First"], Journal);
    }

    [Fact]
    public void A_copy_in_a_later_scene_never_wakes_anything_on_its_object()
    {
        var persistent = JournalSingleton.Instance!;
        Step();
        SceneObject copy = null!;
        LoadScene(() =>
        {
            copy = new SceneObject("Copy");
            copy.AddComponent<Probe>();
            copy.AddComponent<JournalSingleton>();
        });
        Step();

        Assert.False(copy.IsAlive());
        Assert.Same(persistent, JournalSingleton.Instance);
        Assert.Equal(["awoken Singleton - JournalSingleton", "started Singleton - JournalSingleton"], Journal);
    }

    [Fact]
    public void Destroying_the_registered_copy_clears_the_registration_and_the_next_Instance_makes_a_new_one()
    {
        var first = JournalSingleton.Instance!;
        // No step has run, so the journal goes from awoken to destroyed without a started entry.
        Objects.DestroyImmediate(first.SceneObject);

        // Checked before Instance is read again, because that read creates a new singleton and
        // would add another awoken entry.
        Assert.False(JournalSingleton.HasInstance());
        Assert.Equal(["awoken Singleton - JournalSingleton", "destroyed Singleton - JournalSingleton"], Journal);
        Assert.NotSame(first, JournalSingleton.Instance);
    }

    [Fact]
    public void A_scene_bound_singleton_goes_with_its_scene_even_when_its_field_asks_to_stay()
    {
        SceneBoundSingleton singleton = null!;
        LoadScene(() =>
        {
            singleton = new SceneObject("Pool").AddComponent<SceneBoundSingleton>();
            singleton.dontDestroyThisObject = true;
        });
        Step();

        LoadScene(() => { });

        Assert.False(singleton.IsAlive());
        Assert.False(SceneBoundSingleton.HasInstance());
    }
}

public class SceneSingletonWithoutEngineTests
{
    [Fact]
    public void Instance_outside_a_running_engine_is_none()
    {
        // Precondition: with a host still running, Instance would create a singleton and the null
        // check would fail.
        Assert.Null(EngineHost.CurrentOrNull);
        Assert.Null(JournalSingleton.Instance);
        Assert.False(JournalSingleton.HasInstance());
    }
}
