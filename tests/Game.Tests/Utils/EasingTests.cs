/*
 * Checks the easing curves in two layers: the raw functions that FindTweenFunc returns, and
 * EaseFloat and EaseVector3, which use a curve to blend between two values. The raw curves are
 * compared with a table at fixed points and may leave the range 0 to 1. EaseFloat is then held to
 * its begin and end values for every curve type, including those that overshoot.
 */
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Utils;

public class EasingTests
{
    /// <summary>
    /// Each row of the table below lists its values in this order, so changing, adding or removing
    /// a point means recomputing every row.
    /// </summary>
    private static readonly float[] Points = [0f, 0.25f, 0.5f, 0.8f, 1f];

    // The raw curve at k = 0, 0.25, 0.5, 0.8 and 1, worked out independently in double precision
    // by Tools/easing_table.py.
    public static TheoryData<TweenType, float[]> Curves => new()
    {
        { TweenType.linear, [0.0000000f, 0.2500000f, 0.5000000f, 0.8000000f, 1.0000000f] },
        { TweenType.easeOutQuad, [0.0000000f, 0.4375000f, 0.7500000f, 0.9600000f, 1.0000000f] },
        { TweenType.easeInQuad, [0.0000000f, 0.0625000f, 0.2500000f, 0.6400000f, 1.0000000f] },
        { TweenType.easeInOutQuad, [0.0000000f, 0.1250000f, 0.5000000f, 0.9200000f, 1.0000000f] },
        { TweenType.easeInCubic, [0.0000000f, 0.0156250f, 0.1250000f, 0.5120000f, 1.0000000f] },
        { TweenType.easeOutCubic, [0.0000000f, 0.5781250f, 0.8750000f, 0.9920000f, 1.0000000f] },
        { TweenType.easeInOutCubic, [0.0000000f, 0.0625000f, 0.5000000f, 0.9680000f, 1.0000000f] },
        { TweenType.easeInQuart, [0.0000000f, 0.0039062f, 0.0625000f, 0.4096000f, 1.0000000f] },
        { TweenType.easeOutQuart, [0.0000000f, 0.6835938f, 0.9375000f, 0.9984000f, 1.0000000f] },
        { TweenType.easeInOutQuart, [0.0000000f, 0.0312500f, 0.5000000f, 0.9872000f, 1.0000000f] },
        { TweenType.easeInQuint, [0.0000000f, 0.0009766f, 0.0312500f, 0.3276800f, 1.0000000f] },
        { TweenType.easeOutQuint, [0.0000000f, 0.7626953f, 0.9687500f, 0.9996800f, 1.0000000f] },
        { TweenType.easeInOutQuint, [0.0000000f, 0.0156250f, 0.5000000f, 0.9948800f, 1.0000000f] },
        { TweenType.easeInSine, [0.0000000f, 0.0761205f, 0.2928932f, 0.6909830f, 1.0000000f] },
        { TweenType.easeOutSine, [0.0000000f, 0.3826834f, 0.7071068f, 0.9510565f, 1.0000000f] },
        { TweenType.easeInOutSine, [0.0000000f, 0.1464466f, 0.5000000f, 0.9045085f, 1.0000000f] },
        { TweenType.easeInExpo, [0.0000000f, 0.0055243f, 0.0312500f, 0.2500000f, 1.0000000f] },
        { TweenType.easeOutExpo, [0.0000000f, 0.8232233f, 0.9687500f, 0.9960938f, 1.0000000f] },
        { TweenType.easeInOutExpo, [0.0000000f, 0.0156250f, 0.5000000f, 0.9921875f, 1.0000000f] },
        { TweenType.easeInCirc, [0.0000000f, 0.0317542f, 0.1339746f, 0.4000000f, 1.0000000f] },
        { TweenType.easeOutCirc, [0.0000000f, 0.6614378f, 0.8660254f, 0.9797959f, 1.0000000f] },
        { TweenType.easeInOutCirc, [0.0000000f, 0.0669873f, 0.5000000f, 0.9582576f, 1.0000000f] },
        { TweenType.easeInBounce, [0.0000000f, 0.0273438f, 0.2343750f, 0.6975000f, 1.0000000f] },
        { TweenType.easeOutBounce, [0.0000000f, 0.4726562f, 0.7656250f, 0.9400000f, 1.0000000f] },
        { TweenType.easeInOutBounce, [0.0000000f, 0.1171875f, 0.5000000f, 0.8862500f, 1.0000000f] },
        { TweenType.easeInBack, [-0.0000000f, -0.0641366f, -0.0876975f, 0.2941978f, 1.0000000f] },
        { TweenType.easeOutBack, [0.0000000f, 0.8174097f, 1.0876975f, 1.0464506f, 1.0000000f] },
        { TweenType.easeInOutBack, [-0.0000000f, -0.0996818f, 0.5000000f, 1.0925557f, 1.0000000f] },
        { TweenType.easeInElastic, [0.0000000f, 0.0039063f, 0.0000000f, -0.2500000f, 1.0000000f] },
        { TweenType.easeOutElastic, [0.0000000f, 1.1250000f, 1.0000000f, 0.9960938f, 1.0000000f] },
        { TweenType.easeInOutElastic, [-0.0004883f, 0.0000000f, 0.5000000f, 1.0078125f, 1.0004883f] },
    };

    /// <summary>
    /// The tolerance of 1e-5 leaves room for single-precision error and for the seven decimals of
    /// the table. The failure message names the curve, the point and both values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Curves))]
    public void Each_curve_at_chosen_points(TweenType type, float[] expected)
    {
        var curve = Easing.FindTweenFunc(type);
        for (int i = 0; i < Points.Length; i++)
            Assert.True(MathF.Abs(curve(Points[i]) - expected[i]) < 1e-5f, $"{type} at {Points[i]}: {curve(Points[i])}, expected {expected[i]}");
    }

    /// <summary>
    /// Numbers on either side of the named curves fall back to linear instead of throwing. The raw
    /// function returns 0.3 unchanged, and a quarter of the way from 0 to 10 gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(31)]
    [InlineData(-1)]
    public void A_number_that_names_no_curve_is_linear(int number)
    {
        Assert.Equal(0.3f, Easing.FindTweenFunc((TweenType)number)(0.3f));
        Assert.Equal(2.5f, Easing.EaseFloat(0f, 10f, 0.25f, (TweenType)number));
    }

    [Fact]
    public void EaseFloat_clamps_the_fraction_and_the_eased_fraction()
    {
        foreach (var type in Enum.GetValues<TweenType>())
        {
            // Clamping the fraction alone would not be enough here: easeInOutElastic is about
            // -0.0004883 at 0, so a blend from 2 to 6 would start near 1.998. Exact equality for
            // every type needs the eased value clamped as well.
            Assert.Equal(2f, Easing.EaseFloat(2f, 6f, -3f, type));
            Assert.Equal(6f, Easing.EaseFloat(2f, 6f, 7f, type));
            // A step of 1/64 is exact in binary, so k lands on 1 without drift and the loop covers
            // both ends. The range check has no tolerance, so the slightest overshoot fails it.
            for (float k = 0f; k <= 1f; k += 1f / 64f)
                Assert.InRange(Easing.EaseFloat(0f, 1f, k, type), 0f, 1f);
        }
        // Shows that the raw curves really do leave the range, about 1.0877 for the first and just
        // below 0 for the second; without that, the checks above would not prove that the eased
        // value is clamped.
        Assert.True(Easing.Back.Out(0.5f) > 1f);
        Assert.True(Easing.Elastic.InOut(0f) < 0f);
        Assert.Equal(0f, Easing.EaseFloat(0f, 1f, 0f, TweenType.easeInOutElastic));
    }

    [Fact]
    public void EaseVector3_eases_every_coordinate_alike()
    {
        // easeInQuad gives 0.25 at 0.5, and each coordinate moves that share of its own distance:
        // 0 + 4 * 0.25 = 1, 10 + 10 * 0.25 = 12.5 and -4 + 8 * 0.25 = -2. The different spans and
        // signs would expose mixed-up coordinates.
        var eased = Easing.EaseVector3(new(0f, 10f, -4f), new(4f, 20f, 4f), 0.5f, TweenType.easeInQuad);
        Assert.Equal(new System.Numerics.Vector3(1f, 12.5f, -2f), eased);
    }
}
