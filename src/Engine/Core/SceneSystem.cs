using System.Collections;

namespace ToyHeap.Engine;

/// <summary>
/// The registry of scene builders and the single-mode loading of scenes: in one go at the end of a frame, or, for a
/// scene built in steps and loaded over frames, a step a frame: the old scene goes with the first step, the frame
/// after the last loads the new scene's assets, and the next one makes it active and wakes it. Rehearsals spread over
/// frames take a step a frame beside such a load, one after another, and the load wakes its scene once they are done:
/// they run under the change's cover, never over the new scene's first frames. It notes the frames it works in, so a
/// backend can keep optional work of its own off them.
/// </summary>
internal sealed class SceneSystem
{
    private readonly Dictionary<string, (Func<IEnumerator> Steps, bool InSteps)> _builders = new(StringComparer.Ordinal);
    private readonly Scene _kept = new("KeptAcrossLoads", isKept: true) { IsRunning = true };
    private readonly AssetSystem _assets;
    private readonly Lifecycle _lifecycle;
    private readonly ClockSystem _clock;
    private string? _pendingLoad;
    private bool _pendingOverFrames;
    // The build whose step runs now: new roots go into its scene.
    private SceneBuild? _building;
    // A load spread over frames that has not finished.
    private SceneBuild? _loading;
    // A rehearsal spread over frames that has not finished.
    private SceneBuild? _rehearsing;
    // Rehearsals over frames asked while another was under way, in order.
    private readonly Queue<string> _rehearsalsWaiting = new();
    // The last frame that built, loaded, rehearsed or threw away a scene, and the last that woke one.
    private long? _workedIn;
    private long? _wokeIn;

    public SceneSystem(AssetSystem assets, Lifecycle lifecycle, ClockSystem clock)
    {
        _assets = assets;
        _lifecycle = lifecycle;
        _clock = clock;
    }

    public string? FirstScene { get; set; }
    /// <summary>The active scene; an empty, unnamed one until the first load.</summary>
    public Scene Active { get; private set; } = new(string.Empty) { IsRunning = true };
    public Scene? Building => _building?.Scene;
    public bool HasPendingLoad => _pendingLoad != null;

    /// <summary>True from a load's request until its scene is active and awake.</summary>
    public bool IsLoading => _pendingLoad != null || _loading != null;

    public Scene SceneForNewRoot() => Building ?? Active;

    /// <summary>
    /// True in a frame that built, loaded, rehearsed, threw away or woke a scene, and in the frame after a wake, which
    /// runs the woken scene's first updates.
    /// </summary>
    public bool WorkedThisFrame
    {
        get
        {
            long frame = _clock.FrameCount;
            return _workedIn == frame || _wokeIn == frame || _wokeIn == frame - 1;
        }
    }

    /// <summary>Raised when a scene's objects have been destroyed, before the next scene is built.</summary>
    public event Action<Scene>? Unloaded;

    public void Register(string name, Action build) => _builders[name] = (() => InOneStep(build), false);

    public void RegisterInSteps(string name, Func<IEnumerator> build) => _builders[name] = (build, true);

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    public IEnumerable<Scene> LoadedScenes()
    {
        yield return Active;
        yield return _kept;
    }

    /// <summary>Asks for a load at the end of this frame; false when no scene has that name.</summary>
    public bool RequestLoad(string name, bool overFrames = false)
    {
        if (!IsRegistered(name))
        {
            EngineLog.Error("Cannot load scene [{0}]: no scene has that name", name);
            return false;
        }
        _pendingLoad = name;
        _pendingOverFrames = overFrames;
        return true;
    }

    /// <summary>
    /// The end of a frame: a requested load begins (or runs whole), else a load spread over frames moves on a step;
    /// a rehearsal spread over frames moves on a step too, unless a scene woke in this frame.
    /// </summary>
    public void RunPendingLoad()
    {
        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            if (_pendingOverFrames && _builders[name].InSteps)
            {
                BeginLoadOverFrames(name);
            }
            else
            {
                // A frame that wakes a scene is full enough.
                LoadNow(name);
                return;
            }
        }
        else if (_loading != null && AdvanceLoad(_loading))
        {
            return;
        }
        if (_rehearsing == null && _rehearsalsWaiting.TryDequeue(out var rehearsed)) RehearseOverFrames(rehearsed);
        if (_rehearsing != null) AdvanceRehearsal(_rehearsing);
    }

    /// <summary>Replaces the active scene with a new build of <paramref name="name"/>, all of it now.</summary>
    public void LoadNow(string name)
    {
        if (BuildWithAssets(name) is { } build) Wake(build);
    }

    /// <summary>
    /// Builds <paramref name="name"/> and loads its assets as <see cref="LoadNow"/> does, but leaves the waking to
    /// <see cref="WakeBuiltAhead"/>, so the build can run before the platform is up (the first scene, on a worker
    /// while the window opens) and no component wakes before it.
    /// </summary>
    public void BuildAhead(string name)
    {
        if (BuildWithAssets(name) is not { } build) return;
        build.Stage = SceneBuildStage.Waking;
        _loading = build;
    }

    /// <summary>Makes the scene of <see cref="BuildAhead"/> active and wakes it; false when there is none.</summary>
    public bool WakeBuiltAhead()
    {
        if (_loading is not { Stage: SceneBuildStage.Waking } build) return false;
        _loading = null;
        Wake(build);
        return true;
    }

    private SceneBuild? BuildWithAssets(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            EngineLog.Error("Cannot load scene [{0}]: no scene has that name", name);
            return null;
        }
        Abandon();
        UnloadActive();
        var build = new SceneBuild(name, builder.Steps());
        RunAllSteps(build);
        LoadAssetsOf(build);
        return build;
    }

    /// <summary>
    /// Builds <paramref name="name"/> into a scene that never runs, walks it for its assets as a load would, and
    /// destroys it: no component wakes and no asset loads, so nothing happens, but the next real load of it runs
    /// code that is already compiled and types that are already loaded.
    /// </summary>
    public void Rehearse(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            EngineLog.Error("Cannot rehearse scene [{0}]: no scene has that name", name);
            return;
        }
        var build = new SceneBuild(name, builder.Steps());
        RunAllSteps(build);
        ThrowAway(build);
    }

    /// <summary>
    /// A rehearsal of a scene built in steps, a step at the end of each frame from this one, or, while another
    /// rehearsal is spread over frames, from the frame after it ends; a scene built in one go is rehearsed now.
    /// </summary>
    public void RehearseOverFrames(string name)
    {
        if (!_builders.TryGetValue(name, out var builder) || !builder.InSteps)
        {
            Rehearse(name);
            return;
        }
        if (_rehearsing != null) _rehearsalsWaiting.Enqueue(name);
        else _rehearsing = new SceneBuild(name, builder.Steps());
    }

    private void BeginLoadOverFrames(string name)
    {
        Abandon();
        UnloadActive();
        _loading = new SceneBuild(name, _builders[name].Steps());
        AdvanceLoad(_loading);
    }

    // A step of a load over frames; true when it woke the scene.
    private bool AdvanceLoad(SceneBuild build)
    {
        switch (build.Stage)
        {
            case SceneBuildStage.Building:
                if (!RunStep(build)) build.Stage = SceneBuildStage.Built;
                return false;
            case SceneBuildStage.Built:
                LoadAssetsOf(build);
                build.Stage = SceneBuildStage.Waking;
                return false;
            // Rehearsals still under way finish first, while the world is still covered.
            case SceneBuildStage.Waking when _rehearsing != null || _rehearsalsWaiting.Count > 0:
                return false;
            default:
                _loading = null;
                Wake(build);
                return true;
        }
    }

    // A step of a rehearsal over frames: the frame after its last step throws it away.
    private void AdvanceRehearsal(SceneBuild build)
    {
        if (build.Stage == SceneBuildStage.Building)
        {
            if (!RunStep(build)) build.Stage = SceneBuildStage.Built;
            return;
        }
        _rehearsing = null;
        ThrowAway(build);
    }

    // A load spread over frames that a newer load overtakes goes as a rehearsal does.
    private void Abandon()
    {
        if (_loading is not { } build) return;
        _loading = null;
        ThrowAway(build);
    }

    private bool RunStep(SceneBuild build)
    {
        _workedIn = _clock.FrameCount;
        _building = build;
        try { return build.RunStep(); }
        finally { _building = null; }
    }

    private void RunAllSteps(SceneBuild build)
    {
        while (RunStep(build)) { }
    }

    private void UnloadActive()
    {
        var unloaded = Active;
        foreach (var root in unloaded.Roots.ToArray()) _lifecycle.DestroyNow(root);
        _assets.ForgetScene(unloaded);
        Unloaded?.Invoke(unloaded);
    }

    private void LoadAssetsOf(SceneBuild build)
    {
        _workedIn = _clock.FrameCount;
        foreach (var root in build.Scene.Roots.ToArray()) NotifyBuilt(root);
        foreach (var root in build.Kept) NotifyBuilt(root);
        _assets.LoadReferenced([build.Scene, _kept]);
    }

    // Makes the build the active scene and wakes it.
    private void Wake(SceneBuild build)
    {
        _wokeIn = _clock.FrameCount;
        // Made in the old scene while the new one was built over frames: it goes with the old scene.
        foreach (var root in Active.Roots.ToArray()) _lifecycle.DestroyNow(root);
        Active = build.Scene;
        build.Scene.IsRunning = true;
        foreach (var root in build.Scene.Roots.ToArray()) Lifecycle.RefreshActive(root);
        // Objects the build moved to the kept scene wake with the rest.
        foreach (var root in build.Kept) Lifecycle.RefreshActive(root);
        _assets.UnloadUnreferenced(LoadedScenes());
    }

    private void ThrowAway(SceneBuild build)
    {
        _workedIn = _clock.FrameCount;
        foreach (var root in build.Scene.Roots.ToArray()) NotifyBuilt(root);
        _assets.WalkReferenced(build.Scene);
        foreach (var root in build.Scene.Roots.ToArray()) _lifecycle.DestroyNow(root);
        // What the build asked to keep across loads goes with it.
        foreach (var root in build.Kept) _lifecycle.DestroyNow(root);
        _assets.ForgetScene(build.Scene);
    }

    private static IEnumerator InOneStep(Action build)
    {
        build();
        yield break;
    }

    public void Keep(SceneObject root)
    {
        if (root.Scene == _kept || root.Scene == null) return;
        if (_building != null && root.Scene == _building.Scene) _building.Kept.Add(root);
        root.Scene.Roots.Remove(root);
        root.SetSceneRecursive(_kept);
        _kept.Roots.Add(root);
    }

    /// <summary>Destroys every object, the kept ones and those of a build under way included.</summary>
    public void DestroyAll()
    {
        _rehearsalsWaiting.Clear();
        foreach (var build in (ReadOnlySpan<SceneBuild?>)[_loading, _rehearsing])
        {
            if (build == null) continue;
            foreach (var root in build.Scene.Roots.ToArray()) _lifecycle.DestroyNow(root);
        }
        _loading = _rehearsing = null;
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
