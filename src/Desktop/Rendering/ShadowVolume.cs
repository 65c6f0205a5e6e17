using System.Numerics;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// The box the shadow map covers, seen from the key light: everything the camera shows between the floor and
/// a lifted toy's height, so the map's texels go only where shadows can fall.
/// </summary>
internal static class ShadowVolume
{
    // World z of the floor, and of the nearest a lifted toy or a toy on top of the heap comes to the camera.
    private const float Floor = 0.5f;
    private const float Top = -6f;

    /// <summary>World to the light's clip space (row-vector convention), and the view and projection it is made of.</summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) For(in CameraView view, Vector3 toKey)
    {
        var camera = view.Camera;
        var centre = camera.Transform.Position;
        // What the camera sees on the floor.
        camera.GetHalfExtents(MathF.Abs(centre.Z), view.Aspect, out float halfWidth, out float halfHeight);
        var target = new Vector3(centre.X, centre.Y, 0f);
        var lightView = Matrix4x4.CreateLookAt(target + toKey * 40f, target, view.Up);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var world = new Vector3(
                target.X + ((corner & 1) == 0 ? -halfWidth : halfWidth),
                target.Y + ((corner & 2) == 0 ? -halfHeight : halfHeight),
                (corner & 4) == 0 ? Floor : Top);
            var seen = Vector3.Transform(world, lightView);
            min = Vector3.Min(min, seen);
            max = Vector3.Max(max, seen);
        }
        // The light's view looks along its −z: near and far are distances in front of it.
        var projection = Matrix4x4.CreateOrthographicOffCenter(min.X, max.X, min.Y, max.Y, -max.Z - 1f, -min.Z + 1f);
        return (lightView, projection);
    }
}
