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

    private static Dictionary<TweenType, FloatDelegate>? s_cacheTweenFunction;

    /// <summary>The curve of <paramref name="type"/>; linear for a number that names no curve.</summary>
    public static FloatDelegate FindTweenFunc(TweenType type)
    {
        var table = s_cacheTweenFunction ??= BuildTable();
        return table.TryGetValue(type, out var curve) ? curve : table[TweenType.linear];
    }

    public static float EaseFloat(float from, float to, float k, TweenType type) =>
        from + (to - from) * EasedFraction(k, type);

    public static Vector3 EaseVector3(Vector3 from, Vector3 to, float k, TweenType type) =>
        from + (to - from) * EasedFraction(k, type);

    public static float Linear(float k) => k;

    private static float EasedFraction(float k, TweenType type) => Clamp01(FindTweenFunc(type)(Clamp01(k)));

    private static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    // a ≈ b as the engine's ordinary float comparison has it.
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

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

    public static class Quadratic
    {
        public static float In(float k) => k * k;

        public static float Out(float k) => k * (2f - k);

        public static float InOut(float k)
        {
            float m = 2f * k;
            if (m < 1f) return 0.5f * m * m;
            return -0.5f * ((m - 1f) * (m - 3f) - 1f);
        }
    }

    public static class Cubic
    {
        public static float In(float k) => k * k * k;

        public static float Out(float k)
        {
            float j = k - 1f;
            return j * j * j + 1f;
        }

        public static float InOut(float k)
        {
            float m = 2f * k;
            if (m < 1f) return 0.5f * m * m * m;
            float j = m - 2f;
            return 0.5f * (j * j * j + 2f);
        }
    }

    public static class Quartic
    {
        public static float In(float k) => k * k * k * k;

        public static float Out(float k)
        {
            float j = k - 1f;
            return 1f - j * j * j * j;
        }

        public static float InOut(float k)
        {
            float m = 2f * k;
            if (m < 1f) return 0.5f * m * m * m * m;
            float j = m - 2f;
            return -0.5f * (j * j * j * j - 2f);
        }
    }

    public static class Quintic
    {
        public static float In(float k) => k * k * k * k * k;

        public static float Out(float k)
        {
            float j = k - 1f;
            return j * j * j * j * j + 1f;
        }

        public static float InOut(float k)
        {
            float m = 2f * k;
            if (m < 1f) return 0.5f * m * m * m * m * m;
            float j = m - 2f;
            return 0.5f * (j * j * j * j * j + 2f);
        }
    }

    public static class Sinusoidal
    {
        public static float In(float k) => 1f - MathF.Cos(k * MathF.PI / 2f);

        public static float Out(float k) => MathF.Sin(k * MathF.PI / 2f);

        public static float InOut(float k) => 0.5f * (1f - MathF.Cos(MathF.PI * k));
    }

    public static class Exponential
    {
        public static float In(float k) => Approximately(k, 0f) ? 0f : MathF.Pow(2f, 10f * (k - 1f));

        // Only this curve tests its end with the smallest float, which in practice means k equal to 1.
        public static float Out(float k) => MathF.Abs(k - 1f) < float.Epsilon ? 1f : 1f - MathF.Pow(2f, -10f * k);

        public static float InOut(float k)
        {
            if (Approximately(k, 0f)) return 0f;
            if (Approximately(k, 1f)) return 1f;
            float m = 2f * k;
            if (m < 1f) return 0.5f * MathF.Pow(2f, 10f * (m - 1f));
            return 0.5f * (2f - MathF.Pow(2f, -10f * (m - 1f)));
        }
    }

    public static class Circular
    {
        public static float In(float k) => 1f - MathF.Sqrt(1f - k * k);

        public static float Out(float k)
        {
            float j = k - 1f;
            return MathF.Sqrt(1f - j * j);
        }

        public static float InOut(float k)
        {
            float m = 2f * k;
            if (m < 1f) return -0.5f * (MathF.Sqrt(1f - m * m) - 1f);
            float j = m - 2f;
            return 0.5f * (MathF.Sqrt(1f - j * j) + 1f);
        }
    }

    public static class Elastic
    {

        public static float In(float k)
        {
            if (Approximately(k, 0f)) return 0f;
            if (Approximately(k, 1f)) return 1f;
            return -MathF.Pow(2f, 10f * (k - 1f)) * Wave(k - 1.1f);
        }

        public static float Out(float k)
        {
            if (Approximately(k, 0f)) return 0f;
            if (Approximately(k, 1f)) return 1f;
            return MathF.Pow(2f, -10f * k) * Wave(k - 0.1f) + 1f;
        }

        // No end-point tests: the curve is slightly off 0 and 1 at its ends.
        public static float InOut(float k)
        {
            float j = 2f * k - 1f;
            if (2f * k < 1f) return -0.5f * MathF.Pow(2f, 10f * j) * Wave(j - 0.1f);
            return 0.5f * MathF.Pow(2f, -10f * j) * Wave(j - 0.1f) + 1f;
        }

        // Period 0.4, amplitude 1.
        private static float Wave(float x) => MathF.Sin(x * (2f * MathF.PI) / 0.4f);
    }

    public static class Back
    {
        public static readonly float s = 1.70158f;
        public static readonly float s2 = 2.5949095f;

        public static float In(float k) => k * k * ((s + 1f) * k - s);

        public static float Out(float k)
        {
            float j = k - 1f;
            return j * j * ((s + 1f) * j + s) + 1f;
        }

        public static float InOut(float k)
        {
            float m = 2f * k;
            if (m < 1f) return 0.5f * m * m * ((s2 + 1f) * m - s2);
            float j = m - 2f;
            return 0.5f * (j * j * ((s2 + 1f) * j + s2) + 2f);
        }
    }

    public static class Bounce
    {
        public static float In(float k) => 1f - Out(1f - k);

        public static float Out(float k)
        {
            if (k < 1f / 2.75f) return 7.5625f * k * k;
            if (k < 2f / 2.75f)
            {
                float j = k - 1.5f / 2.75f;
                return 7.5625f * j * j + 0.75f;
            }
            if (k < 2.5f / 2.75f)
            {
                float j = k - 2.25f / 2.75f;
                return 7.5625f * j * j + 0.9375f;
            }
            float last = k - 2.625f / 2.75f;
            return 7.5625f * last * last + 0.984375f;
        }

        public static float InOut(float k)
        {
            if (k < 0.5f) return 0.5f * (1f - Out(1f - 2f * k));
            return 0.5f * Out(2f * k - 1f) + 0.5f;
        }
    }
}
