namespace ToyHeap.Engine;

/// <summary>
/// A running tween or delayed call, with setters that can be chained. Once the tween has completed or been
/// killed the handle is stale: its setters and <see cref="Kill"/> do nothing, even after the engine has reused
/// the tween for another one. The default handle is stale.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>True while the tween is waiting for its delay or running; false once it completed or was killed.</summary>
    public bool IsActive => _tween != null && _tween.Version == _version;

    /// <summary>Waits <paramref name="seconds"/> before the tween starts; it reads its start value when the wait ends. Call it before the next frame.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (IsActive) _tween!.SetDelay(seconds);
        return this;
    }

    /// <summary>
    /// Plays the tween <paramref name="count"/> times in all (a negative count, <see cref="Tweens.Infinite"/>, never
    /// stops). With <see cref="LoopType.PingPong"/> each direction is one play, so a count of 2 goes there and back.
    /// </summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (IsActive) _tween!.SetLoops(count, type);
        return this;
    }

    /// <summary>Runs the tween on real time, which goes on while the time scale is 0.</summary>
    public TweenHandle SetUnscaled(bool unscaled = true)
    {
        if (IsActive) _tween!.Unscaled = unscaled;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> once when the last play ends (never when the tween is killed); replaces an earlier one.</summary>
    public TweenHandle OnComplete(Action? action)
    {
        if (IsActive) _tween!.Completed = action;
        return this;
    }

    /// <summary>Stops the tween where it is, without calling its completion action.</summary>
    public void Kill()
    {
        if (IsActive) _tween!.System.Kill(_tween);
    }
}
