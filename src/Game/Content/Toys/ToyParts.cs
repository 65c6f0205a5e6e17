using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Toys;

/// <summary>Short ways to place the primitives of a toy.</summary>
internal static class ToyParts
{
    public static MeshPart Part(Primitive primitive, Color color, Vector3 position) =>
        new(primitive, position, Quaternion.Identity, Vector3.One, color);

    public static MeshPart Part(Primitive primitive, Color color, Vector3 position, Vector3 scale) =>
        new(primitive, position, Quaternion.Identity, scale, color);

    /// <summary>A part turned by Euler angles in degrees (about z, then x, then y), scaled in its own space first.</summary>
    public static MeshPart Turned(Primitive primitive, Color color, Vector3 position, Vector3 degrees, Vector3 scale) =>
        new(primitive, position, Turn(degrees), scale, color);

    public static MeshPart Turned(Primitive primitive, Color color, Vector3 position, Vector3 degrees) =>
        Turned(primitive, color, position, degrees, Vector3.One);

    /// <summary>A part whose own y axis (a cone's tip, a cylinder's axis) points along <paramref name="direction"/>.</summary>
    public static MeshPart Facing(Primitive primitive, Color color, Vector3 position, Vector3 direction, Vector3 scale) =>
        new(primitive, position, YTowards(direction), scale, color);

    /// <summary>
    /// A point on a ball of <paramref name="radius"/> squashed along y by <paramref name="flatness"/>, <paramref name="tilt"/>
    /// degrees from its top at <paramref name="heading"/> degrees about y, and the surface's outward direction there.
    /// </summary>
    public static (Vector3 Position, Vector3 Normal) OnDome(Vector3 center, float radius, float flatness, float tilt, float heading)
    {
        float t = float.DegreesToRadians(tilt), h = float.DegreesToRadians(heading);
        var unit = new Vector3(MathF.Sin(t) * MathF.Cos(h), MathF.Cos(t), MathF.Sin(t) * MathF.Sin(h));
        return (center + new Vector3(unit.X, unit.Y * flatness, unit.Z) * radius, new Vector3(unit.X, unit.Y / flatness, unit.Z));
    }

    /// <summary>The unit direction in the x/z plane at <paramref name="heading"/> degrees about y, turning from +x towards −z.</summary>
    public static Vector3 Around(float heading)
    {
        float h = float.DegreesToRadians(heading);
        return new Vector3(MathF.Cos(h), 0f, -MathF.Sin(h));
    }

    public static Quaternion Turn(Vector3 degrees) => EulerAngles.ToQuaternion(degrees);

    /// <summary>The shortest rotation that takes +y onto <paramref name="direction"/>.</summary>
    public static Quaternion YTowards(Vector3 direction)
    {
        var to = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to)), MathF.Acos(dot));
    }
}
