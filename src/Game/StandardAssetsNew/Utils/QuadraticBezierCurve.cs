using System.Numerics;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A quadratic Bézier curve through three points, evaluated by three linear interpolations.</summary>
public readonly struct QuadraticBezierCurve
{
    private readonly Vector3 _begin;
    private readonly Vector3 _middle;
    private readonly Vector3 _end;

    public QuadraticBezierCurve(Vector3 begin, Vector3 middle, Vector3 end)
    {
        _begin = begin;
        _middle = middle;
        _end = end;
    }

    /// <summary>The point at <paramref name="percent"/> of the curve, clamped to 0..1.</summary>
    public Vector3 GetPointInCurve(float percent)
    {
        float t = Math.Clamp(percent, 0f, 1f);
        var a = _begin + (_middle - _begin) * t;
        var b = _middle + (_end - _middle) * t;
        return a + (b - a) * t;
    }
}
