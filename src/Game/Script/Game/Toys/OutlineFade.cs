using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Fades its object's outline in to a width or out to nothing over <see cref="Duration"/>, one step a frame while
/// enabled. Kept on the toy and switched on for each fade: a touch allocates nothing.
/// </summary>
public class OutlineFade : Component
{
    /// <summary>Seconds a fade takes from nothing to the full width.</summary>
    public const float Duration = 0.1f;

    private Outline? _outline;
    private float _width;
    private float _startWidth;
    private float _timer;
    private bool _fadingIn;
    private long _startFrame;

    // A copy of a fading toy must not fade its original's outline.
    protected override void Awake() => _outline = null;

    /// <summary>Shows an outline of <paramref name="color"/> from no width, growing to <paramref name="width"/>.</summary>
    public void FadeIn(Color color, float width)
    {
        _outline = SceneObjectUtils.GetOrAddComponent<Outline>(this);
        _outline.Enabled = true;
        _outline.Color = color;
        _outline.Mode = OutlineMode.VisibleOnly;
        _outline.Width = 0f;
        Begin(fadingIn: true, width);
    }

    /// <summary>Shrinks a shown outline to nothing and switches it off; nothing without one.</summary>
    public void FadeOut()
    {
        _outline = GetComponent<Outline>();
        if (_outline is not { Enabled: true })
        {
            Enabled = false;
            return;
        }
        Begin(fadingIn: false, _outline.Width);
    }

    private void Begin(bool fadingIn, float width)
    {
        _fadingIn = fadingIn;
        _width = width;
        _startWidth = width;
        _timer = 0f;
        _startFrame = Clock.FrameCount;
        Enabled = true;
    }

    protected override void Update()
    {
        // The first step comes a frame after the fade began.
        if (_outline == null || Clock.FrameCount == _startFrame) return;
        _timer += Clock.DeltaTime;
        float share = Math.Clamp(_timer / Duration, 0f, 1f);
        if (_fadingIn)
        {
            _outline.Width = _timer >= Duration ? _width : _width * share;
        }
        else
        {
            _outline.Width = _startWidth * (1f - share);
            if (_timer >= Duration) _outline.Enabled = false;
        }
        if (_timer >= Duration) Enabled = false;
    }
}
