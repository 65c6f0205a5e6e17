using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// Tweens of transforms, fades and values, and delayed calls, stepped once a frame in scaled game time unless
/// marked unscaled. A tween reads its start value when it begins (its first frame after any delay) and lands
/// exactly on its end value on its last frame. Starting a tween ends at once any older tween of the same property of
/// the same target (local and world moves share the position), waiting or running, so the one started last wins from
/// its first frame; tweens of different properties run together. A tween whose target or id is a destroyed engine object stops silently.
/// Loading a scene ends what the unloaded scene started: tweens of its objects, and tweens and delayed calls of no
/// object (no target or id that is a scene object or component) started while it was active. To outlive the scene,
/// give a delayed call an object kept across loads as its id.
/// Killing a tween never runs its completion action. A tween of zero duration ends on its first frame, whatever its loops.
/// </summary>
public static class Tweens
{
    /// <summary>Loop count that never stops, for <see cref="TweenHandle.SetLoops"/>.</summary>
    public const int Infinite = -1;

    private static TweenSystem System => EngineHost.CurrentOrThrow.GetSystem<TweenSystem>();

    /// <summary>Moves the transform's local position to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenHandle MoveLocal(Transform transform, Vector3 to, float duration, TweenEaseType ease = TweenEaseType.linear)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return System.StartTransform(TweenKind.MoveLocal, transform, to, duration, ease);
    }

    /// <summary>Moves the transform's world position to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenHandle MoveWorld(Transform transform, Vector3 to, float duration, TweenEaseType ease = TweenEaseType.linear)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return System.StartTransform(TweenKind.MoveWorld, transform, to, duration, ease);
    }

    /// <summary>
    /// Turns the transform's local Euler angles (degrees) to <paramref name="toEuler"/>, each angle the short way
    /// round from where it is (at most half a turn).
    /// </summary>
    public static TweenHandle RotateLocal(Transform transform, Vector3 toEuler, float duration, TweenEaseType ease = TweenEaseType.linear)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return System.StartTransform(TweenKind.RotateLocal, transform, toEuler, duration, ease);
    }

    /// <summary>
    /// Turns the transform's local Euler angles (degrees) from <paramref name="fromEuler"/> to <paramref name="toEuler"/>,
    /// interpolating the numbers as given, so 0 to 360 is a full turn.
    /// </summary>
    public static TweenHandle RotateLocal(Transform transform, Vector3 fromEuler, Vector3 toEuler, float duration,
        TweenEaseType ease = TweenEaseType.linear)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return System.StartTransform(TweenKind.RotateLocal, transform, toEuler, duration, ease, fromEuler);
    }

    /// <summary>Scales the transform's local scale to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenHandle ScaleLocal(Transform transform, Vector3 to, float duration, TweenEaseType ease = TweenEaseType.linear)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return System.StartTransform(TweenKind.ScaleLocal, transform, to, duration, ease);
    }

    /// <summary>Fades <paramref name="target"/> (a canvas group, say) to <paramref name="toAlpha"/>; the alpha written stays within 0..1.</summary>
    public static TweenHandle Fade(IFadeable target, float toAlpha, float duration, TweenEaseType ease = TweenEaseType.linear)
    {
        ArgumentNullException.ThrowIfNull(target);
        return System.StartFade(target, toAlpha, duration, ease);
    }

    /// <summary>
    /// Tweens a number from <paramref name="from"/> to <paramref name="to"/>, passing each frame's value to
    /// <paramref name="setter"/>. <paramref name="id"/> is what <see cref="IsTweening"/> and <see cref="Kill"/> find it by.
    /// </summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> setter,
        TweenEaseType ease = TweenEaseType.linear, object? id = null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return System.StartValue(from, to, duration, setter, ease, id);
    }

    /// <summary>
    /// Calls <paramref name="action"/> once, <paramref name="seconds"/> from now (in the first frame at or after that
    /// time; 0 means the next frame). With loops it is called at the end of every play.
    /// <paramref name="id"/> is what <see cref="IsTweening"/> and <see cref="Kill"/> find it by.
    /// </summary>
    public static TweenHandle DelayedCall(float seconds, Action action, object? id = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        return System.StartCall(seconds, action, id);
    }

    /// <summary>
    /// True when a tween or delayed call is waiting or running on <paramref name="target"/>: a transform, a fadeable
    /// or an id (compared by reference), or a scene object, which matches every tween of its transform and components.
    /// </summary>
    public static bool IsTweening(object? target) =>
        target != null && EngineHost.CurrentOrNull?.FindSystem<TweenSystem>() is { } system && system.IsTweening(target);

    /// <summary>Stops every tween and delayed call that <see cref="IsTweening"/> would find, where they are, without completing them.</summary>
    public static void Kill(object? target)
    {
        if (target != null) EngineHost.CurrentOrNull?.FindSystem<TweenSystem>()?.Kill(target);
    }

    /// <summary>Tweens and delayed calls waiting or running.</summary>
    public static int RunningCount => EngineHost.CurrentOrNull?.FindSystem<TweenSystem>()?.RunningCount ?? 0;
}
