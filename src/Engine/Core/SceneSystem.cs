namespace ToyHeap.Engine;

/// <summary>The registry of scene builders and the single-mode loading of scenes.</summary>
internal sealed class SceneSystem
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly Scene _kept = new("KeptAcrossLoads", isKept: true) { IsRunning = true };
    private readonly AssetSystem _assets;
    private readonly Lifecycle _lifecycle;
    private readonly List<SceneObject> _keptDuringBuild = new();
    private string? _pendingLoad;

    public SceneSystem(AssetSystem assets, Lifecycle lifecycle)
    {
        _assets = assets;
        _lifecycle = lifecycle;
    }

    public string? FirstScene { get; set; }
    /// <summary>The active scene; an empty, unnamed one until the first load.</summary>
    public Scene Active { get; private set; } = new(string.Empty) { IsRunning = true };
    public Scene? Building { get; private set; }
    public bool HasPendingLoad => _pendingLoad != null;

    public Scene SceneForNewRoot() => Building ?? Active;

    /// <summary>Raised when a scene's objects have been destroyed, before the next scene is built.</summary>
    public event Action<Scene>? Unloaded;

    public void Register(string name, Action build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    public IEnumerable<Scene> LoadedScenes()
    {
        yield return Active;
        yield return _kept;
    }

    /// <summary>Asks for a load at the end of this frame; false when no scene has that name.</summary>
    public bool RequestLoad(string name)
    {
        if (!IsRegistered(name))
        {
            EngineLog.Error("Cannot load scene [{0}]: no scene has that name", name);
            return false;
        }
        _pendingLoad = name;
        return true;
    }

    public void RunPendingLoad()
    {
        if (_pendingLoad == null) return;
        var name = _pendingLoad;
        _pendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Replaces the active scene with a new build of <paramref name="name"/>.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            EngineLog.Error("Cannot load scene [{0}]: no scene has that name", name);
            return;
        }

        var unloaded = Active;
        foreach (var root in unloaded.Roots.ToArray()) _lifecycle.DestroyNow(root);
        _assets.ForgetScene(unloaded);
        Unloaded?.Invoke(unloaded);

        var scene = BuildScene(name, build);

        var kept = _keptDuringBuild.ToArray();
        _keptDuringBuild.Clear();
        foreach (var root in scene.Roots.ToArray()) NotifyBuilt(root);
        foreach (var root in kept) NotifyBuilt(root);
        Active = scene;

        _assets.LoadReferenced(LoadedScenes());
        scene.IsRunning = true;
        foreach (var root in scene.Roots.ToArray()) Lifecycle.RefreshActive(root);
        // Objects the build moved to the kept scene wake with the rest.
        foreach (var root in kept) Lifecycle.RefreshActive(root);
        _assets.UnloadUnreferenced(LoadedScenes());
    }

    /// <summary>
    /// Builds <paramref name="name"/> into a scene that never runs, walks it for its assets as a load would, and
    /// destroys it: no component wakes and no asset loads, so nothing happens, but the next real load of it runs
    /// code that is already compiled and types that are already loaded.
    /// </summary>
    public void Rehearse(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            EngineLog.Error("Cannot rehearse scene [{0}]: no scene has that name", name);
            return;
        }

        var scene = BuildScene(name, build);
        foreach (var root in scene.Roots.ToArray()) NotifyBuilt(root);
        _assets.WalkReferenced(scene);
        foreach (var root in scene.Roots.ToArray()) _lifecycle.DestroyNow(root);
        // What the build asked to keep across loads belongs to the rehearsal too.
        foreach (var root in _keptDuringBuild) _lifecycle.DestroyNow(root);
        _keptDuringBuild.Clear();
        _assets.ForgetScene(scene);
    }

    // Runs a scene's build with every new root going into a fresh scene, which it returns.
    private Scene BuildScene(string name, Action build)
    {
        var scene = new Scene(name);
        Building = scene;
        try { build(); }
        catch (Exception e) { EngineLog.Exception(e, null, $"building scene {name}"); }
        finally { Building = null; }
        return scene;
    }

    public void Keep(SceneObject root)
    {
        if (root.Scene == _kept || root.Scene == null) return;
        if (root.Scene == Building) _keptDuringBuild.Add(root);
        root.Scene.Roots.Remove(root);
        root.SetSceneRecursive(_kept);
        _kept.Roots.Add(root);
    }

    /// <summary>Destroys every object, the kept ones included.</summary>
    public void DestroyAll()
    {
        foreach (var root in Active.Roots.ToArray()) _lifecycle.DestroyNow(root);
        foreach (var root in _kept.Roots.ToArray()) _lifecycle.DestroyNow(root);
    }

    internal static void NotifyBuilt(SceneObject obj)
    {
        foreach (var component in obj.ComponentList.ToArray())
        {
            try { component.OnBuilt(); }
            catch (Exception e) { EngineLog.Exception(e, component, "OnBuilt"); }
        }
        foreach (var child in obj.Transform.Children.ToArray()) NotifyBuilt(child.SceneObject);
    }
}
