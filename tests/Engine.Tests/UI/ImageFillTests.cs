/*
 * Checks the outline ImageFill writes for a partly filled image, in a unit square with (0,0) at
 * the bottom left. Each case turns the points into text, so their number, order and position are
 * all compared at once.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class ImageFillTests
{
    /// <summary>
    /// Radial shapes start at the centre, go to the middle of the origin's edge and pass each
    /// corner on the way. An eighth from the right, counter-clockwise, ends exactly at corner 1,1.
    /// A full turn repeats its starting edge point, and zero gives no points.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, true, 0.25f, "0,0 0,1 0.25,1 0.25,0")]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, "0.75,0 0.75,1 1,1 1,0")]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, true, 0.5f, "0,0.5 0,1 1,1 1,0.5")]
    [InlineData(FillMethod.Vertical, FillOrigin.Left, true, 0.5f, "0,0 0,0.5 1,0.5 1,0")]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, 0.25f, "0.5,0.5 0.5,1 1,1 1,0.5")]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, false, 0.25f, "0.5,0.5 0.5,1 0,1 0,0.5")]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, true, 0.5f, "0.5,0.5 0.5,0 0,0 0,1 0.5,1")]
    [InlineData(FillMethod.Radial360, FillOrigin.Right, false, 0.125f, "0.5,0.5 1,0.5 1,1")]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, true, 1f, "0.5,0.5 0,0.5 0,1 1,1 1,0 0,0 0,0.5")]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, true, 0f, "")]
    public void Fill_shape_covers_the_filled_part(FillMethod method, FillOrigin origin, bool clockwise, float amount, string expected)
    {
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxPoints];
        // Only the first count points are written, so the rest of the buffer must not be read.
        int count = ImageFill.GetShape(method, origin, clockwise, amount, points);

        var written = new List<string>();
        foreach (var p in points[..count]) written.Add($"{MathF.Round(p.X, 3)},{MathF.Round(p.Y, 3)}");
        Assert.Equal(expected, string.Join(' ', written));
    }
}
