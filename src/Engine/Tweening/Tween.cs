using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// One tween or delayed call. Instances are pooled by their <see cref="TweenSystem"/> and reused; the version
/// changes every time one ends, so handles to an ended tween go stale.
/// </summary>
internal sealed class Tween
{
    public Tween(TweenSystem system) => System = system;

    public TweenSystem System { get; }

    /// <summary>Changes each time the tween ends (completes or is killed).</summary>
    public int Version { get; private set; }

    public bool IsAlive { get; private set; }

    /// <summary>False until the delay has run out and the start value has been read.</summary>
    public bool Begun { get; private set; }

    public TweenKind Kind { get; private set; }

    public TweenProperty Property { get; private set; }

    /// <summary>What <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> match: the transform, the fadeable or the id.</summary>
    public object? Target { get; private set; }

    /// <summary>The scene object the target belongs to, if any.</summary>
    public SceneObject? Owner { get; private set; }

    /// <summary>The engine object whose destruction ends the tween silently, if any.</summary>
    public EngineObject? Life { get; private set; }

    /// <summary>The scene active (or being built) when the tween started; it ends with it unless its target is kept.</summary>
    public Scene? Scene { get; set; }

    public long CreatedFrame { get; private set; }

    public Action? Completed { get; set; }

    public bool Unscaled { get; set; }

    private Transform? _transform;
    private IFadeable? _fadeable;
    private Action<float>? _setter;
    private Action? _call;
    private Vector3 _from;
    private Vector3 _to;
    private bool _hasFrom;
    private float _duration;
    private float _delay;
    private float _elapsed;
    private TweenEaseType _ease;
    private LoopType _loopType;
    private int _playsLeft;
    private bool _reversed;

    public void StartTransform(TweenKind kind, Transform transform, Vector3 to, float duration, TweenEaseType ease, long frame)
    {
        Start(kind, transform, duration, ease, frame);
        _transform = transform;
        _to = to;
    }

    public void StartFade(IFadeable fadeable, float to, float duration, TweenEaseType ease, long frame)
    {
        Start(TweenKind.Fade, fadeable, duration, ease, frame);
        _fadeable = fadeable;
        _to = new Vector3(to, 0f, 0f);
    }

    public void StartValue(float from, float to, Action<float> setter, object? id, float duration, TweenEaseType ease, long frame)
    {
        Start(TweenKind.Value, id, duration, ease, frame);
        _setter = setter;
        SetFrom(new Vector3(from, 0f, 0f));
        _to = new Vector3(to, 0f, 0f);
    }

    public void StartCall(Action call, object? id, float seconds, long frame)
    {
        Start(TweenKind.DelayedCall, id, seconds, TweenEaseType.linear, frame);
        _call = call;
    }

    /// <summary>Uses <paramref name="from"/> as the start value instead of reading it when the tween begins.</summary>
    public void SetFrom(Vector3 from)
    {
        _from = from;
        _hasFrom = true;
    }

    public void SetDelay(float seconds)
    {
        if (!Begun) _delay = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds);
    }

    public void SetLoops(int count, LoopType type)
    {
        _playsLeft = count < 0 ? -1 : Math.Max(1, count);
        _loopType = type;
    }

    /// <summary>Counts the delay down; true once it has run out, with <paramref name="deltaTime"/> cut to the time left over.</summary>
    public bool ConsumeDelay(ref float deltaTime)
    {
        if (_delay <= 0f) return true;
        _delay -= deltaTime;
        if (_delay > 0f) return false;
        deltaTime = -_delay;
        _delay = 0f;
        return true;
    }

    /// <summary>Reads the start value, unless one was given.</summary>
    public void Begin()
    {
        Begun = true;
        if (_hasFrom) return;
        switch (Kind)
        {
            case TweenKind.MoveLocal: _from = _transform!.LocalPosition; break;
            case TweenKind.MoveWorld: _from = _transform!.Position; break;
            case TweenKind.RotateLocal: _from = NearestTurns(_transform!.LocalEulerAngles, _to); break;
            case TweenKind.ScaleLocal: _from = _transform!.LocalScale; break;
            case TweenKind.Fade: _from = new Vector3(_fadeable!.Alpha, 0f, 0f); break;
        }
    }

    /// <summary>Moves the tween on by <paramref name="deltaTime"/> seconds and writes its value; true when its last play has ended.</summary>
    public bool Advance(float deltaTime)
    {
        if (_duration <= 0f)
        {
            EndPlay();
            return true;
        }
        _elapsed += deltaTime;
        // Endless loops shorter than the frame skip whole there-and-back cycles instead of looping for each.
        if (_playsLeft < 0 && _elapsed >= 2f * _duration) _elapsed %= 2f * _duration;
        while (_elapsed >= _duration)
        {
            EndPlay();
            if (!IsAlive) return false;
            if (_playsLeft > 0 && --_playsLeft == 0) return true;
            _elapsed -= _duration;
            if (_loopType == LoopType.PingPong) _reversed = !_reversed;
        }
        float t = _elapsed / _duration;
        Write(EaseCurves.Evaluate(_ease, _reversed ? 1f - t : t));
        return false;
    }

    /// <summary>Ends the tween: the version moves on and the references it held are dropped.</summary>
    public void Retire()
    {
        IsAlive = false;
        Version++;
        Target = null;
        Owner = null;
        Life = null;
        Scene = null;
        Completed = null;
        _transform = null;
        _fadeable = null;
        _setter = null;
        _call = null;
    }

    private void Start(TweenKind kind, object? target, float duration, TweenEaseType ease, long frame)
    {
        IsAlive = true;
        Begun = false;
        Kind = kind;
        Property = PropertyOf(kind);
        Target = target;
        Owner = target as SceneObject ?? (target as Component)?.SceneObject;
        Life = target as EngineObject;
        CreatedFrame = frame;
        Unscaled = false;
        _duration = float.IsNaN(duration) ? 0f : MathF.Max(0f, duration);
        _ease = ease;
        _hasFrom = false;
        _delay = 0f;
        _elapsed = 0f;
        _playsLeft = 1;
        _loopType = LoopType.Restart;
        _reversed = false;
    }

    // Lands exactly on the end of the play: the end value going forwards, the start value coming back.
    private void EndPlay()
    {
        Write(_reversed ? 0f : EaseCurves.EndFraction(_ease));
        if (Kind == TweenKind.DelayedCall) _call!();
    }

    private void Write(float fraction)
    {
        switch (Kind)
        {
            case TweenKind.MoveLocal: _transform!.LocalPosition = Lerp(_from, _to, fraction); break;
            case TweenKind.MoveWorld: _transform!.Position = Lerp(_from, _to, fraction); break;
            case TweenKind.RotateLocal: _transform!.LocalEulerAngles = Lerp(_from, _to, fraction); break;
            case TweenKind.ScaleLocal: _transform!.LocalScale = Lerp(_from, _to, fraction); break;
            case TweenKind.Fade: _fadeable!.Alpha = Math.Clamp(Lerp(_from.X, _to.X, fraction), 0f, 1f); break;
            case TweenKind.Value: _setter!(Lerp(_from.X, _to.X, fraction)); break;
        }
    }

    // Exact at both ends: fraction 0 gives a, fraction 1 gives b.
    private static float Lerp(float a, float b, float fraction) => a * (1f - fraction) + b * fraction;

    private static Vector3 Lerp(Vector3 a, Vector3 b, float fraction) => a * (1f - fraction) + b * fraction;

    // Angles read back from a rotation lie in [0, 360); shift each by whole turns so it turns the short way to the target.
    private static Vector3 NearestTurns(Vector3 from, Vector3 to) =>
        new(NearestTurn(from.X, to.X), NearestTurn(from.Y, to.Y), NearestTurn(from.Z, to.Z));

    private static float NearestTurn(float from, float to) => from + 360f * MathF.Round((to - from) / 360f);

    private static TweenProperty PropertyOf(TweenKind kind) => kind switch
    {
        TweenKind.MoveLocal or TweenKind.MoveWorld => TweenProperty.Position,
        TweenKind.RotateLocal => TweenProperty.Rotation,
        TweenKind.ScaleLocal => TweenProperty.Scale,
        TweenKind.Fade => TweenProperty.Alpha,
        _ => TweenProperty.None,
    };
}
