/*
 * Invokes one wired event from each of four lifecycle overrides and keeps no state, so when and
 * how often these methods raise an event depends wholly on the engine's calls to them.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Turns the component's lifecycle steps into editor-wired events.</summary>
public class CommonEventRaiser : Component
{
    public WiredEvent OnAwokenHandler = new();
    public WiredEvent OnStartedHandler = new();
    public WiredEvent OnEnabledHandler = new();
    public WiredEvent OnDisabledHandler = new();

    protected override void Awake() => OnAwokenHandler.Invoke();

    protected override void Start() => OnStartedHandler.Invoke();

    protected override void OnEnable() => OnEnabledHandler.Invoke();

    protected override void OnDisable() => OnDisabledHandler.Invoke();
}
