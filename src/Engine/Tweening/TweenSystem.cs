using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// Runs the host's tweens and delayed calls once a frame, in the tweens phase. Tweens are pooled: an ended
/// tween goes back to the pool at the end of the step (or at once between frames), so a warmed-up game
/// starts and runs tweens without allocating. Use it through <see cref="Tweens"/>.
/// </summary>
internal sealed class TweenSystem : IEngineSystem
{
    private readonly List<Tween> _running = new();
    private readonly Stack<Tween> _pool = new();
    private ClockSystem? _clock;
    private SceneSystem? _scenes;
    private bool _stepping;
    private bool _hasEnded;

    /// <summary>Tweens and delayed calls waiting or running.</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _running.Count; i++)
                if (_running[i].IsAlive) count++;
            return count;
        }
    }

    public void Attach(EngineHost host)
    {
        _clock = host.Clock;
        _scenes = host.Scenes;
        _scenes.Unloaded += EndTweensOf;
        host.AddPhaseHandler(FramePhase.Tweens, Step);
    }

    public void Detach()
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].IsAlive) _running[i].Retire();
        _running.Clear();
        _pool.Clear();
        if (_scenes != null) _scenes.Unloaded -= EndTweensOf;
        _scenes = null;
        _clock = null;
    }

    public TweenHandle StartTransform(TweenKind kind, Transform transform, Vector3 to, float duration, TweenEaseType ease,
        Vector3? from = null)
    {
        var tween = Rent();
        tween.StartTransform(kind, transform, to, duration, ease, CurrentFrame);
        if (from is { } start) tween.SetFrom(start);
        return Add(tween);
    }

    public TweenHandle StartFade(IFadeable fadeable, float to, float duration, TweenEaseType ease)
    {
        var tween = Rent();
        tween.StartFade(fadeable, to, duration, ease, CurrentFrame);
        return Add(tween);
    }

    public TweenHandle StartValue(float from, float to, float duration, Action<float> setter, TweenEaseType ease, object? id)
    {
        var tween = Rent();
        tween.StartValue(from, to, setter, id, duration, ease, CurrentFrame);
        return Add(tween);
    }

    public TweenHandle StartCall(float seconds, Action call, object? id)
    {
        var tween = Rent();
        tween.StartCall(call, id, seconds, CurrentFrame);
        return Add(tween);
    }

    /// <summary>True when a waiting or running tween has <paramref name="target"/> as its target, id or scene object.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < _running.Count; i++)
            if (Matches(_running[i], target)) return true;
        return false;
    }

    /// <summary>Ends every tween that has <paramref name="target"/> as its target, id or scene object, without completing it.</summary>
    public void Kill(object target)
    {
        for (int i = 0; i < _running.Count; i++)
            if (Matches(_running[i], target)) End(_running[i]);
        ReturnEndedIfIdle();
    }

    /// <summary>Ends <paramref name="tween"/> without completing it.</summary>
    public void Kill(Tween tween)
    {
        if (!tween.IsAlive) return;
        End(tween);
        ReturnEndedIfIdle();
    }

    private long CurrentFrame => (_clock ?? throw new InvalidOperationException("The tween system is detached.")).FrameCount;

    private void Step()
    {
        var clock = _clock!;
        long frame = clock.FrameCount;
        _stepping = true;
        try
        {
            // Tweens started during this step are appended past the count and wait for the next frame.
            int count = _running.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = _running[i];
                if (!tween.IsAlive || tween.CreatedFrame == frame) continue;
                if (tween.Life is { IsDestroyed: true })
                {
                    End(tween);
                    continue;
                }
                StepOne(tween, tween.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
        }
        finally
        {
            _stepping = false;
        }
        ReturnEnded();
    }

    private void StepOne(Tween tween, float deltaTime)
    {
        bool finished;
        try
        {
            if (!tween.Begun)
            {
                if (!tween.ConsumeDelay(ref deltaTime)) return;
                tween.Begin();
            }
            finished = tween.Advance(deltaTime);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, tween.Life as Component, "a tween");
            End(tween);
            return;
        }
        if (!finished || !tween.IsAlive) return;

        var completed = tween.Completed;
        End(tween);
        if (completed == null) return;
        try { completed(); }
        catch (Exception e) { EngineLog.Exception(e, null, "a tween's completion"); }
    }

    // The tween started last wins its property at once, so no older tween writes over the value the caller has just
    // set before this one reads its start.
    private void EndRivals(Tween tween)
    {
        if (tween.Property == TweenProperty.None) return;
        for (int i = 0; i < _running.Count; i++)
        {
            var other = _running[i];
            if (other.IsAlive && other.Property == tween.Property && ReferenceEquals(other.Target, tween.Target))
                End(other);
        }
        ReturnEndedIfIdle();
    }

    private static bool Matches(Tween tween, object target) =>
        tween.IsAlive && (ReferenceEquals(tween.Target, target) || ReferenceEquals(tween.Owner, target));

    private Tween Rent() => _pool.Count > 0 ? _pool.Pop() : new Tween(this);

    // What a scene's objects started dies with the scene: a tween of an object of that scene (destroyed with it),
    // or one of no object that was started while the scene was active. Tweens of kept objects go on.
    private void EndTweensOf(Scene scene)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (!tween.IsAlive) continue;
            if (tween.Life is { IsDestroyed: true } || (tween.Owner == null && ReferenceEquals(tween.Scene, scene)))
                End(tween);
        }
        ReturnEndedIfIdle();
    }

    private TweenHandle Add(Tween tween)
    {
        tween.Scene = _scenes?.SceneForNewRoot();
        EndRivals(tween);
        _running.Add(tween);
        return new TweenHandle(tween);
    }

    private void End(Tween tween)
    {
        tween.Retire();
        _hasEnded = true;
    }

    private void ReturnEndedIfIdle()
    {
        if (!_stepping) ReturnEnded();
    }

    // Ended tweens stay in the running list while it is being stepped, so the pool cannot hand one out twice.
    private void ReturnEnded()
    {
        if (!_hasEnded) return;
        _hasEnded = false;
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.IsAlive) _running[kept++] = tween;
            else _pool.Push(tween);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
