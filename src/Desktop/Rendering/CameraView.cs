using System.Numerics;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// A camera's view for OpenGL. Our world is left-handed (the camera looks along its +z); OpenGL's eye space
/// looks along −z. The view flips z, which mirrors the scene once: screen x stays world x, and triangles that
/// face the viewer arrive clockwise, so the mesh pass culls the other face.
/// </summary>
internal readonly unsafe struct CameraView
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private CameraView(Matrix4x4 view, Camera camera, float aspect)
    {
        View = view;
        Camera = camera;
        Aspect = aspect;
        var rotation = camera.Transform.Rotation;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Light = KeyLight.For(Right, Up, Forward);
    }

    public Camera Camera { get; }

    /// <summary>World to OpenGL eye space (row-vector convention).</summary>
    public Matrix4x4 View { get; }

    public float Aspect { get; }

    public Vector3 Forward { get; }

    public Vector3 Up { get; }

    public Vector3 Right { get; }

    /// <summary>The lights of this view, which the shadow map and the lit meshes share.</summary>
    public KeyLight Light { get; }

    public static CameraView Of(Camera camera, float aspect) => new(camera.WorldToCameraMatrix * FlipZ, camera, aspect);

    /// <summary>Loads this view into rlgl's projection and model-view matrices and turns on depth testing; end with <see cref="Raylib.EndMode3D"/>.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        float near = Camera.NearClip, far = Camera.FarClip;
        // A perspective frustum is given by its extents on the near plane.
        Camera.GetHalfExtents(near, Aspect, out float halfWidth, out float halfHeight);
        if (Camera.Orthographic) Rlgl.Ortho(-halfWidth, halfWidth, -halfHeight, halfHeight, near, far);
        else Rlgl.Frustum(-halfWidth, halfWidth, -halfHeight, halfHeight, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // A System.Numerics matrix in memory is exactly OpenGL's column-major float[16].
        var view = View;
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
    }
}
