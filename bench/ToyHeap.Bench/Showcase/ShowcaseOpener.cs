using ToyHeap.Engine;

namespace ToyHeap.Bench.Showcase;

/// <summary>Opens the showcase's page at its first frame, and a second later does what the shot needs on top of it.</summary>
internal sealed class ShowcaseOpener : Component
{
    private const float SecondsToOpen = 1f;
    private float _elapsed;

    public Action? Open { get; set; }
    public Action? AfterOpened { get; set; }

    protected override void Start() => Open?.Invoke();

    protected override void Update()
    {
        if (AfterOpened == null) return;
        _elapsed += Clock.DeltaTime;
        if (_elapsed < SecondsToOpen) return;
        var after = AfterOpened;
        AfterOpened = null;
        after();
    }
}
