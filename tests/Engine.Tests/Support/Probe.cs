namespace ToyHeap.Engine.Tests;

/// <summary>A component that writes each lifecycle hook it receives into a shared journal.</summary>
public class Probe : Component
{
    /// <summary>The journal new probes write to, so hooks that run inside AddComponent are recorded too.</summary>
    public static List<string>? Ambient;

    public List<string> Journal = Ambient ?? new();
    public string? Label;
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnStart;

    private void Note(string hook) => Journal.Add($"{Label ?? Name}.{hook}");

    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start@" + Clock.FrameCount); OnStart?.Invoke(this); }
    protected internal override void Update() => Note("Update@" + Clock.FrameCount);
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
