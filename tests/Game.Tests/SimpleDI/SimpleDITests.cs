/*
 * Covers a registry that maps a runtime class to one object, can create what is missing and fills
 * marked fields. The types at the top are sample services and an injection target whose fields
 * differ in visibility, declared type and declaring class, to show the matching rules. Tests reach
 * the registry through SimpleDI.Instance, which is tied to the running engine host. Get may create
 * and register an object as a side effect, so absence is checked with Contains.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.ServiceRegistry;

public interface IScreenFit
{
}

public sealed class CameraFit : IScreenFit
{
}

public sealed class WallFit
{
}

/// <summary>A service component that registers itself as it wakes.</summary>
public sealed class SelfRegisteringService : Component
{
    protected override void Awake() => SimpleDI.Instance.Register(this);
}

public sealed class PlainService : Component
{
}

public class FlowBase
{
    /// <summary>
    /// Filled when a FlowBase is injected, but left null when a Flow is, because injection looks
    /// only at fields declared by the object's own class.
    /// </summary>
    [SimpleDI.Dependency] public WallFit? inheritedSlot;
}

public sealed class Flow : FlowBase
{
    [SimpleDI.Dependency] public CameraFit? camera;
    [SimpleDI.Dependency] private WallFit? _walls = null;
    /// <summary>
    /// Stays null even with a CameraFit registered: the lookup uses the field's exact type, and
    /// objects are registered under their concrete class.
    /// </summary>
    [SimpleDI.Dependency] public IScreenFit? anyFit;
    [SimpleDI.Dependency] public int number;
    public WallFit? unmarked;

    /// <summary>
    /// Lets the test read the private slot, which is injected like a public one.
    /// </summary>
    public WallFit? Walls => _walls;
}

public class SimpleDITests : GameHostTest
{
    private static SimpleDI Registry => SimpleDI.Instance;

    [Fact]
    public void The_first_registration_of_a_class_wins_and_only_it_can_unregister_it()
    {
        var first = new WallFit();
        var second = new WallFit();

        Registry.Register(first);
        Registry.Register(second);
        Assert.Same(first, Registry.Get<WallFit>());

        // A different object of the same class must not evict the registered one.
        Registry.Unregister(second);
        Assert.Same(first, Registry.Get<WallFit>());

        Registry.Unregister(first);
        Assert.False(Registry.Contains<WallFit>());
    }

    [Fact]
    public void Registration_is_by_exact_runtime_class()
    {
        Registry.Register(new CameraFit());

        Assert.True(Registry.Contains<CameraFit>());
        Assert.False(Registry.Contains<IScreenFit>());
        Assert.False(Registry.Contains(typeof(object)));
    }

    [Fact]
    public void Get_creates_a_missing_plain_object_once()
    {
        var made = Registry.Get<WallFit>();
        Assert.NotNull(made);
        Assert.Same(made, Registry.Get<WallFit>());
    }

    [Fact]
    public void Get_creates_a_missing_component_on_a_named_object_that_survives_scene_loads()
    {
        var service = Registry.Get<PlainService>()!;
        Assert.Equal("Instance of [PlainService]", service.Name);

        LoadScene(() => { });

        Assert.True(service.IsAlive());
        Assert.Same(service, Registry.Get<PlainService>());
    }

    [Fact]
    public void Get_of_a_component_that_registers_itself_as_it_wakes_returns_that_registration()
    {
        // The component registers itself while Get is still creating it, so Get must hand back
        // that entry and not add a second; the count below confirms that one exists.
        var service = Registry.Get<SelfRegisteringService>();

        Assert.NotNull(service);
        Assert.Same(service, Registry.Get<SelfRegisteringService>());
        Assert.Single(Objects.FindAll<SelfRegisteringService>());
    }

    [Fact]
    public void Get_of_an_unregistered_data_asset_class_is_none()
    {
        Assert.Null(Registry.Get<GameEvent>());
        Assert.False(Registry.Contains<GameEvent>());
    }

    [Fact]
    public void Inject_fills_the_class_own_marked_slots_by_exact_type_and_reports_an_empty_slot()
    {
        var camera = new CameraFit();
        var walls = new WallFit();
        Registry.Register(camera);
        Registry.Register(walls);
        var flow = new Flow();

        // True means at least one slot stayed empty. camera and _walls are filled, but anyFit
        // finds nothing under IScreenFit.
        bool missed = Registry.Inject(flow);

        Assert.Same(camera, flow.camera);
        Assert.Same(walls, flow.Walls);
        Assert.Null(flow.anyFit);
        Assert.Null(flow.inheritedSlot);
        Assert.Null(flow.unmarked);
        Assert.True(missed);
    }

    [Fact]
    public void Inject_reports_no_miss_when_every_slot_is_filled_or_there_is_nothing_to_fill()
    {
        Registry.Register(new WallFit());

        // The one slot, inheritedSlot, is declared by FlowBase itself, so here it is filled. An
        // object without slots, or null, has nothing to miss.
        Assert.False(Registry.Inject(new FlowBase()));
        Assert.False(Registry.Inject(new object()));
        Assert.False(Registry.Inject(null));
    }

    [Fact]
    public void AutoRegisterDependency_registers_its_target_while_enabled()
    {
        var target = new WallFit();
        AutoRegisterDependency register = null!;
        LoadScene(() =>
        {
            register = new SceneObject("Register").AddComponent<AutoRegisterDependency>();
            register.targetObject = target;
        });
        Assert.Same(target, Registry.Get<WallFit>());

        register.Enabled = false;
        // Contains, not Get, because Get would create a new WallFit and hide the removal.
        Assert.False(Registry.Contains<WallFit>());
    }

    [Fact]
    public void AutoRegisterDependency_built_without_a_target_is_marked_failed()
    {
        AutoRegisterDependency register = null!;
        LoadScene(() => register = new SceneObject("Register").AddComponent<AutoRegisterDependency>());

        Assert.True(register.isFailedConfig);
    }

    [Fact]
    public void The_registry_lives_for_one_run_of_the_engine()
    {
        Registry.Register(new WallFit());
        Assert.True(SimpleDI.HasInstance());

        // Ending the host's run drops the registry, though it is reached through a static
        // property.
        Host.Dispose();

        Assert.False(SimpleDI.HasInstance());
    }

    [Fact]
    public void Unregistering_none_through_the_class_level_shortcut_logs_an_error()
    {
        var errors = new List<string>();
        void Record(ToyHeap.Engine.LogLevel level, string message) => errors.Add(message);
        EngineLog.Written += Record;
        try { SimpleDI.UnRegisterType(null); }
        finally { EngineLog.Written -= Record; }

        Assert.Equal(["Null parameter"], errors);
    }
}
