using System.Numerics;

namespace ToyHeap.Engine.Tests;

/// <summary>Builders of small physics scenes: static boxes, a walled play area and single bodies.</summary>
internal static class PhysicsTestScene
{
    /// <summary>A static box collider of <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public static BoxCollider StaticBox(string name, Vector3 center, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = center;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// A floor whose top is z = 0 and four walls around the inner area |x| ≤ halfWidth, |y| ≤ halfHeight,
    /// all <paramref name="thickness"/> thick and reaching from z = −depth through the floor.
    /// </summary>
    public static void WalledArea(float halfWidth, float halfHeight, float depth, float thickness = 2f)
    {
        float outerX = halfWidth + thickness;
        float outerY = halfHeight + thickness;
        StaticBox("Floor", new Vector3(0, 0, thickness / 2), new Vector3(2 * outerX, 2 * outerY, thickness));
        float wallDepth = depth + thickness;
        float wallZ = (thickness - depth) / 2;
        StaticBox("WallLeft", new Vector3(-halfWidth - thickness / 2, 0, wallZ), new Vector3(thickness, 2 * outerY, wallDepth));
        StaticBox("WallRight", new Vector3(halfWidth + thickness / 2, 0, wallZ), new Vector3(thickness, 2 * outerY, wallDepth));
        StaticBox("WallBottom", new Vector3(0, -halfHeight - thickness / 2, wallZ), new Vector3(2 * outerX, thickness, wallDepth));
        StaticBox("WallTop", new Vector3(0, halfHeight + thickness / 2, wallZ), new Vector3(2 * outerX, thickness, wallDepth));
    }

    /// <summary>A dynamic body with a sphere collider.</summary>
    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        return obj.AddComponent<Rigidbody>();
    }

    /// <summary>A dynamic body with a box collider.</summary>
    public static Rigidbody Crate(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj.AddComponent<Rigidbody>();
    }

    /// <summary>Casts straight along +z from in front of the scene at (x, y) and names the object hit, or null.</summary>
    public static string? HitAlongZ(float x, float y, int layerMask = Physics.AllLayers)
    {
        return Physics.Raycast(new Vector3(x, y, -50), Vector3.UnitZ, float.PositiveInfinity, layerMask, out var hit)
            ? hit.SceneObject.Name
            : null;
    }
}
