namespace ToyHeap.Engine;

/// <summary>
/// The curves of <see cref="TweenEaseType"/>: each maps a tween's progress t (0 at the start, 1 at the end) to the
/// fraction of the way from the start value to the end value. Nothing is clamped, so the back and elastic curves
/// overshoot. All arithmetic is in 32-bit floats.
/// </summary>
public static class EaseCurves
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.4f;
    private const float TwoPi = 2f * MathF.PI;

    /// <summary>The eased fraction of <paramref name="ease"/> at progress <paramref name="t"/>.</summary>
    public static float Evaluate(TweenEaseType ease, float t) => ease switch
    {
        TweenEaseType.easeOutQuad => t * (2f - t),
        TweenEaseType.easeInQuad => t * t,
        TweenEaseType.easeInOutQuad => InOutQuad(t),
        TweenEaseType.easeInCubic => t * t * t,
        TweenEaseType.easeOutCubic => OutCubic(t),
        TweenEaseType.easeInOutCubic => InOutCubic(t),
        TweenEaseType.easeInQuart => t * t * t * t,
        TweenEaseType.easeOutQuart => OutQuart(t),
        TweenEaseType.easeInOutQuart => InOutQuart(t),
        TweenEaseType.easeInQuint => t * t * t * t * t,
        TweenEaseType.easeOutQuint => OutQuint(t),
        TweenEaseType.easeInOutQuint => InOutQuint(t),
        TweenEaseType.easeInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        TweenEaseType.easeOutSine => MathF.Sin(t * MathF.PI / 2f),
        TweenEaseType.easeInOutSine => 0.5f * (1f - MathF.Cos(MathF.PI * t)),
        TweenEaseType.easeInExpo => Approximately(t, 0f) ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        TweenEaseType.easeOutExpo => MathF.Abs(t - 1f) < float.Epsilon ? 1f : 1f - MathF.Pow(2f, -10f * t),
        TweenEaseType.easeInOutExpo => InOutExpo(t),
        TweenEaseType.easeInCirc => 1f - MathF.Sqrt(1f - t * t),
        TweenEaseType.easeOutCirc => OutCirc(t),
        TweenEaseType.easeInOutCirc => InOutCirc(t),
        TweenEaseType.easeInBounce => 1f - Bounce(1f - t),
        TweenEaseType.easeOutBounce => Bounce(t),
        TweenEaseType.easeInOutBounce => t < 0.5f ? 0.5f * (1f - Bounce(1f - 2f * t)) : 0.5f * Bounce(2f * t - 1f) + 0.5f,
        TweenEaseType.easeInBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        TweenEaseType.easeOutBack => OutBack(t),
        TweenEaseType.easeInOutBack => InOutBack(t),
        TweenEaseType.easeInElastic => InElastic(t),
        TweenEaseType.easeOutElastic => OutElastic(t),
        TweenEaseType.easeInOutElastic => InOutElastic(t),
        TweenEaseType.easeSpring => Spring(t),
        TweenEaseType.easeShake => Shake(t),
        TweenEaseType.punch => Punch(t),
        _ => t,
    };

    /// <summary>
    /// The fraction a curve ends on: 0 for <see cref="TweenEaseType.easeShake"/> and <see cref="TweenEaseType.punch"/>,
    /// which swing about the start value (towards the end value) and come back to it, 1 for every other curve.
    /// </summary>
    public static float EndFraction(TweenEaseType ease) =>
        ease is TweenEaseType.easeShake or TweenEaseType.punch ? 0f : 1f;

    private static float InOutQuad(float t)
    {
        float m = 2f * t;
        return m < 1f ? 0.5f * m * m : -0.5f * ((m - 1f) * (m - 3f) - 1f);
    }

    private static float OutCubic(float t)
    {
        float j = t - 1f;
        return j * j * j + 1f;
    }

    private static float InOutCubic(float t)
    {
        float m = 2f * t;
        if (m < 1f) return 0.5f * m * m * m;
        float j = m - 2f;
        return 0.5f * (j * j * j + 2f);
    }

    private static float OutQuart(float t)
    {
        float j = t - 1f;
        return 1f - j * j * j * j;
    }

    private static float InOutQuart(float t)
    {
        float m = 2f * t;
        if (m < 1f) return 0.5f * m * m * m * m;
        float j = m - 2f;
        return -0.5f * (j * j * j * j - 2f);
    }

    private static float OutQuint(float t)
    {
        float j = t - 1f;
        return j * j * j * j * j + 1f;
    }

    private static float InOutQuint(float t)
    {
        float m = 2f * t;
        if (m < 1f) return 0.5f * m * m * m * m * m;
        float j = m - 2f;
        return 0.5f * (j * j * j * j * j + 2f);
    }

    private static float InOutExpo(float t)
    {
        if (Approximately(t, 0f)) return 0f;
        if (Approximately(t, 1f)) return 1f;
        float m = 2f * t;
        return m < 1f ? 0.5f * MathF.Pow(2f, 10f * (m - 1f)) : 0.5f * (2f - MathF.Pow(2f, -10f * (m - 1f)));
    }

    private static float OutCirc(float t)
    {
        float j = t - 1f;
        return MathF.Sqrt(1f - j * j);
    }

    private static float InOutCirc(float t)
    {
        float m = 2f * t;
        if (m < 1f) return -0.5f * (MathF.Sqrt(1f - m * m) - 1f);
        float j = m - 2f;
        return 0.5f * (MathF.Sqrt(1f - j * j) + 1f);
    }

    private static float Bounce(float t)
    {
        if (t < 1f / 2.75f) return 7.5625f * t * t;
        if (t < 2f / 2.75f)
        {
            float j = t - 1.5f / 2.75f;
            return 7.5625f * j * j + 0.75f;
        }
        if (t < 2.5f / 2.75f)
        {
            float j = t - 2.25f / 2.75f;
            return 7.5625f * j * j + 0.9375f;
        }
        float k = t - 2.625f / 2.75f;
        return 7.5625f * k * k + 0.984375f;
    }

    private static float OutBack(float t)
    {
        float j = t - 1f;
        return j * j * ((BackOvershoot + 1f) * j + BackOvershoot) + 1f;
    }

    private static float InOutBack(float t)
    {
        float m = 2f * t;
        if (m < 1f) return 0.5f * (m * m * ((BackInOutOvershoot + 1f) * m - BackInOutOvershoot));
        float j = m - 2f;
        return 0.5f * (j * j * ((BackInOutOvershoot + 1f) * j + BackInOutOvershoot) + 2f);
    }

    private static float InElastic(float t)
    {
        if (Approximately(t, 0f)) return 0f;
        if (Approximately(t, 1f)) return 1f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1.1f) * TwoPi / ElasticPeriod);
    }

    private static float OutElastic(float t)
    {
        if (Approximately(t, 0f)) return 0f;
        if (Approximately(t, 1f)) return 1f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - 0.1f) * TwoPi / ElasticPeriod) + 1f;
    }

    // No end-point shortcuts here: the curve is a hair below 0 at t = 0, as the standard formula gives.
    private static float InOutElastic(float t)
    {
        float j = 2f * t - 1f;
        float wave = MathF.Sin((j - 0.1f) * TwoPi / ElasticPeriod);
        return 2f * t < 1f
            ? -0.5f * MathF.Pow(2f, 10f * j) * wave
            : 0.5f * MathF.Pow(2f, -10f * j) * wave + 1f;
    }

    // A damped spring: overshoots by about a sixth, settles back and ends exactly on 1.
    private static float Spring(float t)
    {
        float rest = 1f - t;
        return 1f - rest * rest * rest * MathF.Cos(2.5f * MathF.PI * t);
    }

    // Four and a half even swings about the start that die away linearly and end back on 0.
    private static float Shake(float t) => (1f - t) * MathF.Sin(9f * MathF.PI * t);

    // A hit towards the end value (about 0.8 of the way at first) that springs back and ends on 0.
    private static float Punch(float t)
    {
        float rest = 1f - t;
        return rest * rest * MathF.Sin(5f * MathF.PI * t);
    }

    // The engine's ordinary float comparison: relative 1e-6, or a few of the smallest floats near zero.
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
