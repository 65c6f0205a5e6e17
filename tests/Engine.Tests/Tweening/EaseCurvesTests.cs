/*
 * Checks EaseCurves.Evaluate against a table of expected values, one row for each ease, sampled at
 * progress 0, 0.25, 0.5, 0.75 and 1. A row's five numbers arrive as the test's parameters, which
 * are put in an array and compared in order with the computed values. The function is called
 * directly, without a host or frames, so a failing row points at the curve and not at the timing
 * of a tween.
 */
namespace ToyHeap.Engine.Tests.Tweening;

/// <summary>
/// The table also fixes the cases that give the progress back unchanged: notUsed, linear, once,
/// clamp, pingPong, animationCurve and the cast numbers 39 and -1. Values may leave the range 0 to
/// 1, as easeOutBack does with 1.0876975 at half way. A curve need not end at 1 either: easeShake
/// and punch return to 0, and easeInOutElastic starts at -0.00048828125 and ends at 1.00048828.
/// </summary>
public class EaseCurvesTests
{
    // Expected values worked out in double precision from the textbook formulas of each curve
    // (elastic: period 0.4, back: overshoot 1.70158 and 1.70158 × 1.525).
    [Theory]
    [InlineData(TweenEaseType.notUsed, 0.0f, 0.25f, 0.5f, 0.75f, 1.0f)]
    [InlineData(TweenEaseType.linear, 0.0f, 0.25f, 0.5f, 0.75f, 1.0f)]
    [InlineData(TweenEaseType.easeOutQuad, 0.0f, 0.4375f, 0.75f, 0.9375f, 1.0f)]
    [InlineData(TweenEaseType.easeInQuad, 0.0f, 0.0625f, 0.25f, 0.5625f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutQuad, 0.0f, 0.125f, 0.5f, 0.875f, 1.0f)]
    [InlineData(TweenEaseType.easeInCubic, 0.0f, 0.015625f, 0.125f, 0.421875f, 1.0f)]
    [InlineData(TweenEaseType.easeOutCubic, 0.0f, 0.578125f, 0.875f, 0.984375f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutCubic, 0.0f, 0.0625f, 0.5f, 0.9375f, 1.0f)]
    [InlineData(TweenEaseType.easeInQuart, 0.0f, 0.00390625f, 0.0625f, 0.31640625f, 1.0f)]
    [InlineData(TweenEaseType.easeOutQuart, 0.0f, 0.68359375f, 0.9375f, 0.99609375f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutQuart, 0.0f, 0.03125f, 0.5f, 0.96875f, 1.0f)]
    [InlineData(TweenEaseType.easeInQuint, 0.0f, 0.0009765625f, 0.03125f, 0.237304688f, 1.0f)]
    [InlineData(TweenEaseType.easeOutQuint, 0.0f, 0.762695312f, 0.96875f, 0.999023438f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutQuint, 0.0f, 0.015625f, 0.5f, 0.984375f, 1.0f)]
    [InlineData(TweenEaseType.easeInSine, 0.0f, 0.0761204675f, 0.292893219f, 0.617316568f, 1.0f)]
    [InlineData(TweenEaseType.easeOutSine, 0.0f, 0.382683432f, 0.707106781f, 0.923879533f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutSine, 0.0f, 0.146446609f, 0.5f, 0.853553391f, 1.0f)]
    [InlineData(TweenEaseType.easeInExpo, 0.0f, 0.00552427173f, 0.03125f, 0.176776695f, 1.0f)]
    [InlineData(TweenEaseType.easeOutExpo, 0.0f, 0.823223305f, 0.96875f, 0.994475728f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutExpo, 0.0f, 0.015625f, 0.5f, 0.984375f, 1.0f)]
    [InlineData(TweenEaseType.easeInCirc, 0.0f, 0.0317541634f, 0.133974596f, 0.338562172f, 1.0f)]
    [InlineData(TweenEaseType.easeOutCirc, 0.0f, 0.661437828f, 0.866025404f, 0.968245837f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutCirc, 0.0f, 0.0669872981f, 0.5f, 0.933012702f, 1.0f)]
    [InlineData(TweenEaseType.easeInBounce, 0.0f, 0.02734375f, 0.234375f, 0.52734375f, 1.0f)]
    [InlineData(TweenEaseType.easeOutBounce, 0.0f, 0.47265625f, 0.765625f, 0.97265625f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutBounce, 0.0f, 0.1171875f, 0.5f, 0.8828125f, 1.0f)]
    [InlineData(TweenEaseType.easeInBack, 0.0f, -0.0641365625f, -0.0876975f, 0.182590312f, 1.0f)]
    [InlineData(TweenEaseType.easeOutBack, 0.0f, 0.817409688f, 1.0876975f, 1.06413656f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutBack, 0.0f, -0.0996818437f, 0.5f, 1.09968184f, 1.0f)]
    [InlineData(TweenEaseType.easeInElastic, 0.0f, 0.00390625f, 0.0f, -0.125f, 1.0f)]
    [InlineData(TweenEaseType.easeOutElastic, 0.0f, 1.125f, 1.0f, 0.99609375f, 1.0f)]
    [InlineData(TweenEaseType.easeInOutElastic, -0.00048828125f, 0.0f, 0.5f, 1.0f, 1.00048828f)]
    [InlineData(TweenEaseType.easeSpring, 0.0f, 1.16144457f, 1.08838835f, 0.985564382f, 1.0f)]
    [InlineData(TweenEaseType.easeShake, 0.0f, 0.530330086f, 0.5f, 0.176776695f, 0.0f)]
    [InlineData(TweenEaseType.punch, 0.0f, -0.397747564f, 0.25f, -0.0441941738f, 0.0f)]
    [InlineData(TweenEaseType.once, 0.0f, 0.25f, 0.5f, 0.75f, 1.0f)]
    [InlineData(TweenEaseType.clamp, 0.0f, 0.25f, 0.5f, 0.75f, 1.0f)]
    [InlineData(TweenEaseType.pingPong, 0.0f, 0.25f, 0.5f, 0.75f, 1.0f)]
    [InlineData(TweenEaseType.animationCurve, 0.0f, 0.25f, 0.5f, 0.75f, 1.0f)]
    [InlineData((TweenEaseType)39, 0.0f, 0.25f, 0.5f, 0.75f, 1.0f)]
    [InlineData((TweenEaseType)(-1), 0.0f, 0.25f, 0.5f, 0.75f, 1.0f)]
    public void Each_ease_gives_its_curve_unclamped(TweenEaseType ease, float at0, float at25, float at50, float at75, float at100)
    {
        // The order matters, as index i stands for progress i × 0.25: easeInQuad at index 3 is
        // 0.75² = 0.5625.
        float[] expected = [at0, at25, at50, at75, at100];
        // Multiples of 0.25 are exact in a float, so the tolerance only has to cover rounding
        // inside the curve and in the written constants.
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], EaseCurves.Evaluate(ease, i * 0.25f), 1e-5f);
    }
}
