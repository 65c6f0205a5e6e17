using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ToyHeap.Engine;

/// <summary>
/// The triangles of a <see cref="Mesh"/> as a target for ray casts only: a ray meets it exactly where the mesh
/// is drawn, on faces turned towards the ray. It takes part in no contact, so give its body simple colliders
/// for that (and turn their <see cref="Collider.RaycastTarget"/> off when only the mesh should answer rays).
/// It is met while enabled and while its body detects collisions, at its transform's current pose.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The mesh whose triangles rays meet, in the object's local space (moved by <see cref="Collider.Center"/>, turned by <see cref="Collider.Rotation"/>).</summary>
    public Mesh? Mesh { get; set; }

    internal override RigidBodyShape? CreateShape(in ColliderPlacement placement) => null;

    /// <summary>The nearest front face along the world ray within <paramref name="maxDistance"/>.</summary>
    internal bool Raycast(Vector3 origin, Vector3 unit, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Mesh == null) return false;
        var toWorld = Center == Vector3.Zero && !IsTurned
            ? Transform.LocalToWorld
            : Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Center) * Transform.LocalToWorld;
        if (!MeshRaycast.PassesNear(origin, unit, maxDistance, Mesh.BoundsCenter, Mesh.BoundsSize, toWorld)) return false;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        // Moved into the mesh's space unnormalised, a distance along the ray is the same in both spaces.
        var from = Vector3.Transform(origin, toLocal);
        var along = Vector3.TransformNormal(unit, toLocal);
        if (!MeshRaycast.HitsBounds(from, along, Mesh.BoundsMin, Mesh.BoundsMax, maxDistance)) return false;
        bool mirrored = toWorld.GetDeterminant() < 0f;
        if (!MeshRaycast.NearestFrontFace(Mesh.Geometry, from, along, maxDistance, mirrored, out distance, out var localNormal))
            return false;
        var worldNormal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        normal = Vector3.Normalize(Vector3.Dot(worldNormal, unit) > 0f ? -worldNormal : worldNormal);
        return true;
    }
}
