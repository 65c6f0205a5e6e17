using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// A view of the world through the whole screen. It looks along its transform's forward (+z when unrotated)
/// with its transform's up as screen up. Screen points are in pixels with the origin at the bottom-left and
/// y up; their z is the depth, the distance in front of the camera along its forward.
/// </summary>
public sealed class Camera : Component
{
    private float _depth;

    /// <summary>Orthographic (true, the default) or perspective projection.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest depth drawn; picking rays start there.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Farthest depth drawn.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Drawing order among cameras: lower depths draw first; the lowest enabled one is <see cref="Main"/>.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            EngineHost.CurrentOrNull?.FindSystem<RenderingSystem>()?.CameraOrderChanged();
        }
    }

    /// <summary>What the camera clears before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Colour the screen is cleared to with <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Bit mask of the object layers this camera draws; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// The camera that game code means by "the camera": the enabled camera on an active object with the lowest
    /// <see cref="Depth"/> (the earliest enabled one among equals); null when there is none.
    /// </summary>
    public static Camera? Main => EngineHost.CurrentOrNull?.FindSystem<RenderingSystem>()?.MainCamera;

    /// <summary>Screen width in pixels.</summary>
    public int PixelWidth => EngineHost.CurrentOrThrow.Screen.Width;

    /// <summary>Screen height in pixels.</summary>
    public int PixelHeight => EngineHost.CurrentOrThrow.Screen.Height;

    /// <summary>Width over height of the screen; 1 while the screen has no size.</summary>
    public float Aspect
    {
        get
        {
            var screen = EngineHost.CurrentOrThrow.Screen;
            return screen.Width > 0 && screen.Height > 0 ? (float)screen.Width / screen.Height : 1f;
        }
    }

    /// <summary>True when this camera draws objects on <paramref name="layer"/>.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Matrix from world space to this camera's space (x right, y up, z forward; scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var toWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(toWorld, out var inverse);
            return inverse;
        }
    }

    /// <summary>
    /// The screen point of a world point: x and y in pixels (origin bottom-left, y up), z the depth in front of
    /// the camera. For a perspective camera, points behind it (negative depth) have meaningless x and y.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        GetHalfExtents(local.Z, Aspect, out float halfWidth, out float halfHeight);
        float ndcX = halfWidth != 0f ? local.X / halfWidth : 0f;
        float ndcY = halfHeight != 0f ? local.Y / halfHeight : 0f;
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (ndcY + 1f) * 0.5f * PixelHeight, local.Z);
    }

    /// <summary>The world point seen at screen pixel (x, y) at depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        int width = PixelWidth, height = PixelHeight;
        float ndcX = width > 0 ? screen.X / width * 2f - 1f : 0f;
        float ndcY = height > 0 ? screen.Y / height * 2f - 1f : 0f;
        GetHalfExtents(screen.Z, Aspect, out float halfWidth, out float halfHeight);
        var local = new Vector3(ndcX * halfWidth, ndcY * halfHeight, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The picking ray through a screen point: it starts on the near plane and runs away from the viewer.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var direction = Orthographic ? Transform.Forward : Vector3.Normalize(origin - Transform.Position);
        return new Ray(origin, direction);
    }

    /// <summary>
    /// The world point on the plane z = <paramref name="planeZ"/> that shows at a screen point (where the line
    /// through that pixel meets the plane); false when the line runs parallel to the plane.
    /// </summary>
    public bool TryScreenToPlaneZ(Vector2 screen, float planeZ, out Vector3 world)
    {
        var ray = ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
        {
            world = default;
            return false;
        }
        world = ray.GetPoint((planeZ - ray.Origin.Z) / ray.Direction.Z);
        world.Z = planeZ;
        return true;
    }

    protected internal override void OnEnable() => RenderingSystem.Current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.Current.Remove(this);

    /// <summary>Half the width and half the height the camera sees at <paramref name="depth"/> in front of it, in a view of <paramref name="aspect"/> (width over height).</summary>
    public void GetHalfExtents(float depth, float aspect, out float halfWidth, out float halfHeight)
    {
        halfHeight = Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * (MathF.PI / 360f));
        halfWidth = halfHeight * aspect;
    }
}
