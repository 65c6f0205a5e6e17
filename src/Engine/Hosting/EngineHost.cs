using R3;

namespace ToyHeap.Engine;

/// <summary>
/// Owns one run of the engine and its frame loop. One frame, in order: read input; fixed physics steps;
/// first-frame calls; updates; per-frame routines and reactive frame work; timed routines, reactive timers
/// and tweens; reactive frame work that must see the tweens' values; main-thread continuations; late updates; deferred destroys; a pending scene load; draw;
/// end-of-frame continuations. The same code runs headless (tests) and in a window.
/// Each static front the game calls (<c>Clock</c>, <c>Tweens</c>, <c>Physics</c>, <c>Input</c>, <c>Assets</c>,
/// <c>SceneLoader</c>, <c>Routines</c>) reaches one object of this host named for its subject with "System" after it:
/// <c>ClockSystem</c>, <c>TweenSystem</c>, <c>PhysicsSystem</c>, <c>InputSystem</c>, <c>AssetSystem</c>,
/// <c>SceneSystem</c>, <c>RoutineSystem</c>.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private static EngineHost? _current;

    private readonly IHostBackend _backend;
    private readonly Dictionary<Type, IEngineSystem> _systems = new();
    private readonly List<IEngineSystem> _systemOrder = new();
    private readonly List<Action>[] _phaseHandlers;
    private readonly List<Action<float>> _fixedStepHandlers = new();
    private double _fixedAccumulator;
    private bool _started;
    private bool _disposed;
    private bool _quitRequested;

    public EngineHost(IHostBackend backend, EngineOptions? options = null)
    {
        if (_current != null) throw new InvalidOperationException("Another engine host is running; dispose it first.");
        options ??= new EngineOptions();
        _backend = backend;
        _phaseHandlers = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _phaseHandlers.Length; i++) _phaseHandlers[i] = new List<Action>();

        Clock = new ClockSystem();
        Lifecycle = new Lifecycle(Clock);
        Assets = new AssetSystem();
        Scenes = new SceneSystem(Assets, Lifecycle, Clock);
        Scheduler = new MainThreadScheduler(Clock);
        FrameRoutines = new RoutineSystem(Clock);
        TimedRoutines = new RoutineSystem(Clock);
        FrameProvider = new EngineFrameProvider(Clock);
        AfterTweensFrameProvider = new EngineFrameProvider(Clock);
        GameTime = new GameTimeProvider(Clock);
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        WallClock = options.WallClock ?? TimeProvider.System;
        UrlOpener = options.UrlOpener;
        Screen = new ScreenState { Width = options.ScreenWidth, Height = options.ScreenHeight };

        // The log opens first so that what goes wrong with the folders and settings reaches it.
        var folders = HostFolders.Resolve(options);
        DataFolder = folders.DataFolder;
        if (options.LogFileName != null) EngineLog.SetFile(Path.Combine(DataFolder, options.LogFileName), WallClock);
        if (folders.FallbackNote != null) EngineLog.Error(folders.FallbackNote);
        Settings = new StoredSettingsStore(folders.SettingsFile);

        Lifecycle.SceneForNewRootProvider = Scenes.SceneForNewRoot;
        Assets.Bind(() => Scenes.Building ?? Scenes.Active);

        _current = this;

        ObservableSystem.DefaultFrameProvider = FrameProvider;
        ObservableSystem.DefaultTimeProvider = GameTime;
        ObservableSystem.RegisterUnhandledExceptionHandler(static e => EngineLog.Exception(e, null, "a reactive subscription"));
    }

    /// <summary>The running host, or null.</summary>
    public static EngineHost? CurrentOrNull => _current;

    internal static EngineHost CurrentOrThrow =>
        _current ?? throw new InvalidOperationException("No engine host is running.");

    /// <summary>The platform backend.</summary>
    public IHostBackend Backend => _backend;

    /// <summary>The persistent data folder.</summary>
    public string DataFolder { get; }

    /// <summary>The screen state the backend keeps up to date.</summary>
    public ScreenState Screen { get; }

    /// <summary>The stored settings.</summary>
    public StoredSettingsStore Settings { get; }

    /// <summary>The shared random generator.</summary>
    public Random Random { get; }

    /// <summary>The wall clock.</summary>
    public TimeProvider WallClock { get; }

    /// <summary>True once a quit was requested.</summary>
    public bool QuitRequested => _quitRequested || _backend.CloseRequested;

    /// <summary>Frames begun so far.</summary>
    public long FrameCount => Clock.FrameCount;

    internal Func<Uri, bool>? UrlOpener { get; }
    internal ClockSystem Clock { get; }
    internal Lifecycle Lifecycle { get; }
    internal AssetSystem Assets { get; }
    internal SceneSystem Scenes { get; }
    internal MainThreadScheduler Scheduler { get; }
    internal RoutineSystem FrameRoutines { get; }
    internal RoutineSystem TimedRoutines { get; }
    internal EngineFrameProvider FrameProvider { get; }
    internal EngineFrameProvider AfterTweensFrameProvider { get; }
    internal GameTimeProvider GameTime { get; }

    /// <summary>The system of type <typeparamref name="T"/>, attached on first use.</summary>
    public T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var system)) return (T)system;
        var created = new T();
        _systems[typeof(T)] = created;
        _systemOrder.Add(created);
        created.Attach(this);
        return created;
    }

    /// <summary>The system of type <typeparamref name="T"/> if it was attached, else null.</summary>
    public T? FindSystem<T>() where T : class, IEngineSystem =>
        _systems.TryGetValue(typeof(T), out var system) ? (T)system : null;

    /// <summary>Registers work for a phase of every frame.</summary>
    public void AddPhaseHandler(FramePhase phase, Action handler)
    {
        if (phase == FramePhase.FixedStep) throw new ArgumentException("Use AddFixedStepHandler for fixed steps.", nameof(phase));
        _phaseHandlers[(int)phase].Add(handler);
    }

    /// <summary>Registers work for every fixed physics step; it receives the step in seconds.</summary>
    public void AddFixedStepHandler(Action<float> handler) => _fixedStepHandlers.Add(handler);

    /// <summary>
    /// Builds the first scene, if one is set, and loads its assets ahead of <see cref="Start"/>, which wakes it once
    /// the backend is up: a desktop start does this on a worker while its window opens. Call it once, from one
    /// thread, before the first frame.
    /// </summary>
    public void BuildFirstScene()
    {
        if (_started || Scenes.FirstScene is not { } first) return;
        using var _ = EnterMainThread();
        Scenes.BuildAhead(first);
    }

    /// <summary>Initialises the backend and loads the first scene, if one is set, or wakes the one built ahead. Called by the first step otherwise.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        using var _ = EnterMainThread();
        _backend.Initialize(this);
        if (!Scenes.WakeBuiltAhead() && Scenes.FirstScene is { } first) Scenes.LoadNow(first);
    }

    /// <summary>Runs one frame that follows <paramref name="deltaTime"/> seconds of real time.</summary>
    public void Step(float deltaTime)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Start();
        using var _ = EnterMainThread();

        Clock.Advance(deltaTime);
        _backend.ReadInput(this);
        RunPhase(FramePhase.Input);
        RunFixedSteps();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        FrameRoutines.StepAll();
        FrameProvider.Run();
        TimedRoutines.StepAll();
        GameTime.Run();
        RunPhase(FramePhase.Tweens);
        AfterTweensFrameProvider.Run();
        Scheduler.RunDue();
        Lifecycle.RunLateUpdates();
        RunPhase(FramePhase.AfterLateUpdate);
        Lifecycle.RunPendingDestroys();
        Scenes.RunPendingLoad();
        Lifecycle.RunPendingDestroys();
        RunPhase(FramePhase.BeforeDraw);
        _backend.Draw(this);
        Scheduler.RunEndOfFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaTime"/> seconds each.</summary>
    public void StepFrames(int frames, float deltaTime = 1f / 64f)
    {
        for (int i = 0; i < frames; i++) Step(deltaTime);
    }

    /// <summary>Runs frames of <paramref name="deltaTime"/> seconds until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float deltaTime = 1f / 64f)
    {
        int frames = (int)MathF.Ceiling(seconds / deltaTime - 1e-4f);
        StepFrames(frames, deltaTime);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> have run; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames, float deltaTime = 1f / 64f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(deltaTime);
        }
        return condition();
    }

    /// <summary>Runs the frame loop with the backend's pacing until a quit, a window close or <paramref name="maxFrames"/>.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        Start();
        for (long frame = 0; frame < maxFrames && !QuitRequested; frame++)
            Step(_backend.BeginFrame());
    }

    /// <summary>Runs <paramref name="action"/> as main-thread code of this host (tests call entry points this way).</summary>
    public void Invoke(Action action)
    {
        using var _ = EnterMainThread();
        action();
    }

    /// <summary>Asks the loop to end after this frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>The exit path: destroys every object, unloads every asset (so saves happen) and closes the backend.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        using (EnterMainThread())
        {
            Scenes.DestroyAll();
            Assets.UnloadAll();
            for (int i = _systemOrder.Count - 1; i >= 0; i--)
            {
                try { _systemOrder[i].Detach(); }
                catch (Exception e) { EngineLog.Exception(e, null, $"detaching {_systemOrder[i].GetType().Name}"); }
            }
            FrameRoutines.StopAll();
            TimedRoutines.StopAll();
            FrameProvider.Clear();
            AfterTweensFrameProvider.Clear();
            GameTime.Clear();
            Scheduler.Clear();
            try { _backend.Shutdown(); }
            catch (Exception e) { EngineLog.Exception(e, null, "closing the backend"); }
        }
        if (ReferenceEquals(_current, this)) _current = null;
        EngineLog.SetFile(null);
    }

    private void RunPhase(FramePhase phase)
    {
        var handlers = _phaseHandlers[(int)phase];
        for (int i = 0; i < handlers.Count; i++)
        {
            try { handlers[i](); }
            catch (Exception e) { EngineLog.Exception(e, null, $"the {phase} phase"); }
        }
    }

    // The clock's longest frame bounds how many steps one frame can owe.
    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        _fixedAccumulator += Clock.DeltaTime;
        while (_fixedAccumulator >= step)
        {
            _fixedAccumulator -= step;
            for (int i = 0; i < _fixedStepHandlers.Count; i++)
            {
                try { _fixedStepHandlers[i](step); }
                catch (Exception e) { EngineLog.Exception(e, null, "a fixed step"); }
            }
        }
    }

    private ContextScope EnterMainThread()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Scheduler);
        return new ContextScope(previous);
    }

    private readonly struct ContextScope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }
}
