/*
 * Maps a TweenType to a curve function and uses that function to blend floats and vectors.
 * EaseFloat and EaseVector3 both go through EasedFraction, which clamps the fraction, gets the
 * curve from FindTweenFunc and clamps what the curve returns. FindTweenFunc reads a table that is
 * built on first use and then shared by all callers. Apart from Linear, the table's entries are
 * methods of the nested classes, and each of these passes its fraction to EaseCurves.Evaluate with
 * a fixed TweenEaseType. Callers that want the overshoot take the raw curve from FindTweenFunc or
 * a nested class.
 */
using ToyHeap.Engine;
using System.Numerics;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// The easing curves, all in 32-bit floats. The families' <c>In</c>, <c>Out</c> and <c>InOut</c> are the raw
/// curves (back and elastic overshoot); <see cref="EaseFloat"/> and <see cref="EaseVector3"/> clamp both the
/// fraction and the eased fraction to 0..1, so their result always lies between the two ends.
/// </summary>
public static class Easing
{
    /// <summary>A curve: an eased fraction for a fraction k.</summary>
    public delegate float FloatDelegate(float k);

    /// <summary>
    /// Null until the first FindTweenFunc call; nothing in this class changes the table once it is
    /// built.
    /// </summary>
    private static Dictionary<TweenType, FloatDelegate>? s_cacheTweenFunction;

    /// <summary>The curve of <paramref name="type"/>; linear for a number that names no curve.</summary>
    public static FloatDelegate FindTweenFunc(TweenType type)
    {
        var table = s_cacheTweenFunction ??= BuildTable();
        // The fallback indexes the table directly, so the linear entry has to stay in BuildTable:
        // without it an unknown type would throw KeyNotFoundException.
        return table.TryGetValue(type, out var curve) ? curve : table[TweenType.linear];
    }

    /// <summary>
    /// The ends may come in either order. With the linear curve, 10 to 20 at k = 0.25 gives 12.5
    /// and 20 to 10 gives 17.5; k = 1.5 is clamped to 1 and gives the far end.
    /// </summary>
    public static float EaseFloat(float from, float to, float k, TweenType type) =>
        from + (to - from) * EasedFraction(k, type);

    /// <summary>
    /// One eased fraction serves all three components, so the result stays on the straight line
    /// between the ends: linear from (0, 0, 0) to (10, 20, 0) at k = 0.5 gives (5, 10, 0).
    /// </summary>
    public static Vector3 EaseVector3(Vector3 from, Vector3 to, float k, TweenType type) =>
        from + (to - from) * EasedFraction(k, type);

    /// <summary>
    /// The one curve computed in this class; like the others it does no clamping, so 1.5 comes back
    /// as 1.5.
    /// </summary>
    public static float Linear(float k) => k;

    /// <summary>
    /// The inner clamp keeps the curve's input in range and the outer one cuts off overshoot: a
    /// curve value of 1.1 becomes 1 and -0.1 becomes 0.
    /// </summary>
    private static float EasedFraction(float k, TweenType type) => Clamp01(FindTweenFunc(type)(Clamp01(k)));

    /// <summary>
    /// NaN fails both comparisons and is returned unchanged.
    /// </summary>
    private static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>
    /// A new TweenType needs an entry here, or FindTweenFunc quietly treats it as linear. The
    /// indexer form lets a repeated key overwrite the earlier entry instead of throwing.
    /// </summary>
    private static Dictionary<TweenType, FloatDelegate> BuildTable() => new()
    {
        [TweenType.linear] = Linear,
        [TweenType.easeOutQuad] = Quadratic.Out,
        [TweenType.easeInQuad] = Quadratic.In,
        [TweenType.easeInOutQuad] = Quadratic.InOut,
        [TweenType.easeInCubic] = Cubic.In,
        [TweenType.easeOutCubic] = Cubic.Out,
        [TweenType.easeInOutCubic] = Cubic.InOut,
        [TweenType.easeInQuart] = Quartic.In,
        [TweenType.easeOutQuart] = Quartic.Out,
        [TweenType.easeInOutQuart] = Quartic.InOut,
        [TweenType.easeInQuint] = Quintic.In,
        [TweenType.easeOutQuint] = Quintic.Out,
        [TweenType.easeInOutQuint] = Quintic.InOut,
        [TweenType.easeInSine] = Sinusoidal.In,
        [TweenType.easeOutSine] = Sinusoidal.Out,
        [TweenType.easeInOutSine] = Sinusoidal.InOut,
        [TweenType.easeInExpo] = Exponential.In,
        [TweenType.easeOutExpo] = Exponential.Out,
        [TweenType.easeInOutExpo] = Exponential.InOut,
        [TweenType.easeInCirc] = Circular.In,
        [TweenType.easeOutCirc] = Circular.Out,
        [TweenType.easeInOutCirc] = Circular.InOut,
        [TweenType.easeInBounce] = Bounce.In,
        [TweenType.easeOutBounce] = Bounce.Out,
        [TweenType.easeInOutBounce] = Bounce.InOut,
        [TweenType.easeInBack] = Back.In,
        [TweenType.easeOutBack] = Back.Out,
        [TweenType.easeInOutBack] = Back.InOut,
        [TweenType.easeInElastic] = Elastic.In,
        [TweenType.easeOutElastic] = Elastic.Out,
        [TweenType.easeInOutElastic] = Elastic.InOut,
    };

    // The curves themselves live with the engine's tweens, so a tween and an eased value always agree.
    public static class Quadratic
    {
        /// <summary>
        /// Curves are paired by hand in two places: BuildTable ties a TweenType to a method, and
        /// the method names a TweenEaseType. A mismatch in either still compiles but yields a
        /// different curve.
        /// </summary>
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInQuad, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutQuad, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutQuad, k);
    }

    public static class Cubic
    {
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInCubic, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutCubic, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutCubic, k);
    }

    public static class Quartic
    {
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInQuart, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutQuart, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutQuart, k);
    }

    public static class Quintic
    {
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInQuint, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutQuint, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutQuint, k);
    }

    public static class Sinusoidal
    {
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInSine, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutSine, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutSine, k);
    }

    public static class Exponential
    {
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInExpo, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutExpo, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutExpo, k);
    }

    public static class Circular
    {
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInCirc, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutCirc, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutCirc, k);
    }

    public static class Elastic
    {
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInElastic, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutElastic, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutElastic, k);
    }

    public static class Back
    {
        public static readonly float s = 1.70158f;
        /// <summary>
        /// Equals s times 1.525: 1.70158 × 1.525 = 2.5949095.
        /// </summary>
        public static readonly float s2 = 2.5949095f;

        /// <summary>
        /// The value is returned unclamped, so blending with it directly can pass an end: a
        /// fraction of 1.1 between 10 and 20 gives 21, where EaseFloat stops at 20.
        /// </summary>
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInBack, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutBack, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutBack, k);
    }

    public static class Bounce
    {
        public static float In(float k) => EaseCurves.Evaluate(TweenEaseType.easeInBounce, k);

        public static float Out(float k) => EaseCurves.Evaluate(TweenEaseType.easeOutBounce, k);

        public static float InOut(float k) => EaseCurves.Evaluate(TweenEaseType.easeInOutBounce, k);
    }
}
