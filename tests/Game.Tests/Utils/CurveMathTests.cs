/*
 * Checks the curve, layer mask, polyline and tolerance helpers against values small enough to work
 * out by hand. The tests share nothing but the three constant control points and need no game
 * host.
 */
using System.Numerics;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Utils;

public class CurveMathTests
{
    private static readonly Vector3 Begin = new(0f, 0f, 0f);
    private static readonly Vector3 Middle = new(4f, 8f, 0f);
    private static readonly Vector3 End = new(8f, 0f, 2f);

    /// <summary>
    /// Fractions outside 0 to 1 give the end points. At 0.25 the weights of middle and end are
    /// 0.375 and 0.0625, so x = 1.5 + 0.5 = 2, y = 3 and z = 0.125.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 4f, 4f, 0.5f)]
    [InlineData(0.25f, 2f, 3f, 0.125f)]
    [InlineData(1f, 8f, 0f, 2f)]
    [InlineData(1.5f, 8f, 0f, 2f)]
    public void Bezier_points(float percent, float x, float y, float z)
    {
        // (1 − t)² × begin + 2t(1 − t) × middle + t² × end
        var curve = new QuadraticBezierCurve(Begin, Middle, End);
        Assert.Equal(new Vector3(x, y, z), curve.GetPointInCurve(percent));
    }

    /// <summary>
    /// 40 is 8 + 32, so the lowest set bit is 3. An empty mask also gives 0, the same answer as a
    /// mask naming layer 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(256, 8)]
    [InlineData(40, 3)]
    [InlineData(int.MinValue, 31)]
    [InlineData(-1, 0)]
    public void Layer_mask_to_layer_index_is_the_lowest_named_layer(int mask, int index)
    {
        Assert.Equal(index, SceneObjectUtils.FromLayerMaskToLayerIndexForSceneObject(mask));
    }

    [Fact]
    public void Polyline_helpers()
    {
        Vector3[] three = [new(0f, 0f, 0f), new(3f, 4f, 0f), new(3f, 4f, 12f)];
        Vector3[] two = [new(0f, 0f, 0f), new(0f, 0f, 16f)];

        Assert.Equal(25f + 144f, three.SqrLength());
        Assert.Equal(5f + 12f, three.Magnitude());
        Assert.Equal(0f, new[] { Vector3.One }.Magnitude());
        // Different counts compare lengths (17 > 16); equal counts compare squared sums.
        Assert.True(three.IsLonger(two));
        // Works on a clone because Revert reverses the array it is given, and three is still
        // needed in its first order below. The two points kept are 12 apart, so 144 is compared
        // with 256.
        Assert.False(MathUtilsExtension.Clone(three).Revert()[..2].IsLonger(two));

        var copy = MathUtilsExtension.CloneAndRevert(three);
        Assert.Equal([three[2], three[1], three[0]], copy);
        Assert.Same(three, three.Revert());
        Assert.Equal(copy, three);
        Assert.Empty(MathUtilsExtension.Clone(Array.Empty<Vector3>()));
    }

    [Fact]
    public void Tolerant_comparisons()
    {
        Assert.True(1f.IsEqual(1.05f, 0.1f));
        // As floats, 1.1 - 1 comes out slightly above 0.1, so the pair falls outside the
        // tolerance.
        Assert.True(1f.IsNotEqual(1.1f, 0.1f));
        // The bounds may come in either order, and the next line shows that they are inclusive.
        Assert.True(2f.IsBetween(3f, 1f));
        Assert.True(3f.IsBetween(3f, 1f));
        Assert.False(3.5f.IsBetween(1f, 3f));
        Assert.True(new Vector2(3f, 4f).IsLengthEqual(new Vector2(0f, 5f), 0.01f));
        // The length is exactly 5, so the comparison is strict.
        Assert.False(new Vector2(3f, 4f).IsLonger(5f));
        Assert.True(new Vector3(0f, 0f, 6f).IsLonger(5f));
        Assert.True(new Quaternion(1f, 2f, 3f, 0f).IsEqual(new Quaternion(1f, 2f, 3f, 1f), 0.001f));
        Assert.Equal(new Vector3(1f, 2f, 7f), new Vector2(1f, 2f).ToVector3(7f));
    }
}
