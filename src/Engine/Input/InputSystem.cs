namespace ToyHeap.Engine;

/// <summary>
/// Owns the pointer state and, in the input phase of every frame, takes in what the backend wrote and sends the
/// UI handlers their events (see <see cref="PointerDispatcher"/>). The desktop backend and the fake pointer of
/// tests write through the same <see cref="State"/>.
/// </summary>
public sealed class InputSystem : IEngineSystem
{
    private PointerDispatcher? _dispatcher;
    private EngineHost? _host;
    private bool _uiInputEnabled = true;
    // Whoever covers the game now (a full-window ad, the purchase card, the switch below): each holds its own suspend.
    private readonly List<object> _suspenders = new(4);
    private readonly object _switchHold = new();

    internal static InputSystem Current => EngineHost.CurrentOrThrow.GetSystem<InputSystem>();

    /// <summary>The pointer state; the backend calls <see cref="InputState.SetPointer"/> on it.</summary>
    public InputState State { get; } = new();

    /// <summary>Whether the backend reports more than one touch; with it off only the first touch counts. On by default.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Pixels a press must move before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>The UI input switch (see <see cref="UIInput"/>); turning it off drops the press in progress.</summary>
    public bool UIInputEnabled
    {
        get => _uiInputEnabled;
        set
        {
            _uiInputEnabled = value;
            if (!value) _dispatcher?.Drop();
        }
    }

    /// <summary>
    /// True while anything covers the game (see <see cref="Suspend"/>): no pointer event reaches the scene; the switch
    /// above keeps its value. Setting it holds or lets go a suspend of its own, which leaves the others' in place.
    /// </summary>
    public bool Suspended
    {
        get => _suspenders.Count > 0;
        set
        {
            if (value) Suspend(_switchHold);
            else Resume(_switchHold);
        }
    }

    /// <summary>Stops pointer events reaching the scene for <paramref name="holder"/> (what covers the game) until it resumes them; drops the press in progress.</summary>
    public void Suspend(object holder)
    {
        if (!_suspenders.Contains(holder)) _suspenders.Add(holder);
        _dispatcher?.Drop();
    }

    /// <summary>Lets go <paramref name="holder"/>'s suspend; the scene has pointer events again once no holder is left.</summary>
    public void Resume(object holder) => _suspenders.Remove(holder);

    internal EngineHost Host => _host ?? throw new InvalidOperationException("The input system is not attached.");

    internal bool IsPressHeldOver(SceneObject obj) => _uiInputEnabled && _dispatcher != null && _dispatcher.IsPressHeldOver(obj);

    void IEngineSystem.Attach(EngineHost host)
    {
        _host = host;
        _dispatcher = new PointerDispatcher(this);
        host.AddPhaseHandler(FramePhase.Input, RunInputPhase);
    }

    void IEngineSystem.Detach() => _dispatcher?.Drop();

    private void RunInputPhase()
    {
        var dispatcher = _dispatcher!;
        State.BeginFrame();
        bool suspended = Suspended;
        if (suspended || !_uiInputEnabled) State.DropBack();
        try
        {
            if (suspended) return;
            foreach (var edge in State.Edges)
            {
                if (edge.Pressed) dispatcher.Press(edge.Position);
                else dispatcher.Release(edge.Position);
            }
            dispatcher.Move(State.Position);
        }
        finally
        {
            State.EndFrame();
        }
    }
}
