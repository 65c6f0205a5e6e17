/*
 * Compares vectors by the distance between them, so small rounding errors don't fail tests.
 */
using System.Numerics;

namespace ToyHeap.Game.Tests.Game;

internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
