using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ToyHeap.Engine;

/// <summary>
/// Where a collider sits in its body's frame: the affine map from the collider's local space (with its lossy
/// scale) into the body's unscaled frame, split into rotation and per-axis scale when it has no shear.
/// </summary>
internal readonly struct ColliderPlacement
{
    private const float MinScale = 1e-5f;
    private const float OrthogonalTolerance = 1e-4f;

    private readonly Matrix4x4 _matrix;

    private ColliderPlacement(Matrix4x4 matrix, bool isOrthogonal, Quaternion rotation, Vector3 scale, bool degenerate)
    {
        _matrix = matrix;
        IsOrthogonal = isOrthogonal;
        Rotation = rotation;
        Scale = scale;
        IsDegenerate = degenerate;
    }

    /// <summary>True when the map is a rotation times a per-axis scale (no shear).</summary>
    public bool IsOrthogonal { get; }

    /// <summary>The rotation part; meaningful when <see cref="IsOrthogonal"/>.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Signed per-axis scale; meaningful when <see cref="IsOrthogonal"/>.</summary>
    public Vector3 Scale { get; }

    /// <summary>True when some axis is scaled to (almost) nothing: such a collider has no shape.</summary>
    public bool IsDegenerate { get; }

    /// <summary>The placement of a collider whose local-to-world matrix is <paramref name="collider"/> in a body whose world pose is given.</summary>
    public static ColliderPlacement Relative(in Matrix4x4 collider, Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var body = Matrix4x4.CreateFromQuaternion(bodyRotation) * Matrix4x4.CreateTranslation(bodyPosition);
        Matrix4x4.Invert(body, out var toBody);
        var m = collider * toBody;

        var r0 = new Vector3(m.M11, m.M12, m.M13);
        var r1 = new Vector3(m.M21, m.M22, m.M23);
        var r2 = new Vector3(m.M31, m.M32, m.M33);
        var s = new Vector3(r0.Length(), r1.Length(), r2.Length());
        if (!(s.X > MinScale && s.Y > MinScale && s.Z > MinScale))
            return new ColliderPlacement(m, false, Quaternion.Identity, s, degenerate: true);

        var n0 = r0 / s.X;
        var n1 = r1 / s.Y;
        var n2 = r2 / s.Z;
        bool orthogonal = MathF.Abs(Vector3.Dot(n0, n1)) < OrthogonalTolerance
                          && MathF.Abs(Vector3.Dot(n0, n2)) < OrthogonalTolerance
                          && MathF.Abs(Vector3.Dot(n1, n2)) < OrthogonalTolerance;
        if (!orthogonal) return new ColliderPlacement(m, false, Quaternion.Identity, s, degenerate: false);

        // A mirrored frame is a rotation with one axis scaled by -1.
        if (Vector3.Dot(Vector3.Cross(n0, n1), n2) < 0)
        {
            n0 = -n0;
            s.X = -s.X;
        }
        var rows = new Matrix4x4(n0.X, n0.Y, n0.Z, 0, n1.X, n1.Y, n1.Z, 0, n2.X, n2.Y, n2.Z, 0, 0, 0, 0, 1);
        var rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(rows));
        return new ColliderPlacement(m, true, rotation, s, degenerate: false);
    }

    /// <summary>The body-frame position of a point given in the collider's local space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, _matrix);

    /// <summary>The absolute scale along each local axis.</summary>
    public Vector3 AbsoluteScale => Vector3.Abs(Scale);

    /// <summary>
    /// Places a primitive whose size already includes <see cref="Scale"/>, centred at <paramref name="localCenter"/>
    /// and turned by <paramref name="primitiveRotation"/> in the collider's local space. Needs <see cref="IsOrthogonal"/>.
    /// </summary>
    public RigidBodyShape PlaceScaled(RigidBodyShape scaled, Vector3 localCenter, Quaternion primitiveRotation)
    {
        var rotation = Quaternion.Normalize(Rotation * primitiveRotation);
        var translation = TransformPoint(localCenter);
        bool turned = MathF.Abs(rotation.W) < 1f - 1e-6f;
        if (!turned && translation.LengthSquared() < 1e-12f) return scaled;
        var linear = turned ? JMatrix.CreateFromQuaternion(rotation.ToJitter()) : JMatrix.Identity;
        var jTranslation = translation.ToJitter();
        return new TransformedShape(scaled, jTranslation, linear);
    }

    /// <summary>
    /// Places an unscaled primitive through the full map (scale and shear included), centred at
    /// <paramref name="localCenter"/> and turned by <paramref name="primitiveRotation"/> in the collider's local space.
    /// </summary>
    public RigidBodyShape PlaceGeneral(RigidBodyShape unscaled, Vector3 localCenter, Quaternion primitiveRotation)
    {
        var linear = Matrix4x4.CreateFromQuaternion(primitiveRotation) * _matrix;
        var columns = JMatrix.FromColumns(
            new JVector(linear.M11, linear.M12, linear.M13),
            new JVector(linear.M21, linear.M22, linear.M23),
            new JVector(linear.M31, linear.M32, linear.M33));
        var translation = TransformPoint(localCenter).ToJitter();
        return new TransformedShape(unscaled, translation, columns);
    }
}
