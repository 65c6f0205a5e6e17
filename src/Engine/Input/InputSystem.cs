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
    private bool _suspended;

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

    /// <summary>While on (a full-window ad covers the game) no pointer event reaches the scene; the switch above keeps its value.</summary>
    public bool Suspended
    {
        get => _suspended;
        set
        {
            _suspended = value;
            if (value) _dispatcher?.Drop();
        }
    }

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
        if (_suspended || !_uiInputEnabled) State.DropBack();
        try
        {
            if (_suspended) return;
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
