/*
 * Measures each mesh separately and returns the largest result, not the group's joint extent;
 * OutlinePass widens its bands by it.
 */
using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>How large a set of meshes shows on the screen: the diameter of their bounds' sphere, in pixels.</summary>
internal static class OnScreenSize
{
    public static float Diameter(IReadOnlyList<MeshRenderer> renderers, in CameraView view, float screenHeight)
    {
        float largest = 0f;
        var camera = view.Camera;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh!;
            var scale = renderer.Transform.LossyScale;
            // The scaled bounds' diagonal: sides 1, 2 and 2 give 3.
            float diameter = (mesh.BoundsSize * Vector3.Abs(scale)).Length();
            // A mesh behind the camera is measured as if on the near plane.
            float depth = MathF.Max(camera.NearClip, Vector3.Dot(renderer.Transform.Position - camera.Transform.Position, view.Forward));
            camera.GetHalfExtents(depth, view.Aspect, out _, out float halfHeight);
            // Diameter 1 with half height 2 on an 800-pixel screen gives 200.
            largest = MathF.Max(largest, diameter / (2f * halfHeight) * screenHeight);
        }
        return largest;
    }
}
