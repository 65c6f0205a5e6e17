using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Toys;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Utils;

namespace ToyHeap.Game.Content.Levels;

/// <summary>
/// Turns a toy kind's art and physics into a toy template: a <see cref="ToyView"/>, a rigid body of the kind's
/// mass, a compound collider of its parts, a mesh collider for touches and a lit mesh renderer, all on the toy layer,
/// and its outline, outline fade and spin, switched off.
/// </summary>
public static class ToyTemplateFactory
{
    /// <summary>The plastic look of every toy: the parts' own colours, soft gloss and a faint rim.</summary>
    public static readonly Material ToyMaterial = new() { Shading = MaterialShading.Lit, Gloss = 0.35f, Rim = 0.15f };

    /// <summary>
    /// A toy's size on the floor: kinds are built one unit across, and a seventh of a portrait play area is
    /// about 1.3 units. The bar scales toys down from this size into its boxes.
    /// </summary>
    public const float FloorScale = 1.3f;

    /// <summary>A new template of <paramref name="shape"/> whose copies join <paramref name="ground"/>.</summary>
    public static ToyView Create(ToyShape shape, ToyViewClassListVariable ground, int layer)
    {
        var root = SceneObject.CreateTemplate(shape.Name);
        root.Layer = layer;
        root.Transform.LocalScale = new Vector3(FloorScale);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = shape.Mass;

        Collider? largest = null;
        float largestVolume = -1f;
        for (int i = 0; i < shape.Colliders.Count; i++)
        {
            var part = shape.Colliders[i];
            var collider = AddCollider(root, part);
            float volume = Volume(part);
            if (volume > largestVolume)
            {
                largest = collider;
                largestVolume = volume;
            }
        }

        // The solids push the pile around; touches meet the drawn mesh, so every visible part picks the toy
        // and nothing but what is drawn does.
        root.AddComponent<MeshCollider>().Mesh = shape.Mesh;

        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = shape.Mesh;
        renderer.Material = ToyMaterial;
        renderer.CastsShadows = true;

        var view = root.AddComponent<ToyView>();
        view.mainRigid = body;
        // The boosters switch this one collider; the bar turns the body's collision detection off for all parts.
        view.mainCollider = largest;
        view.mainRenderer = renderer;
        view.activeToyListVar = ground;
        view.rootTemplate = root;

        // Carried switched off from the start, so a toy's first touch and its boxing add no component.
        root.AddComponent<Outline>().Enabled = false;
        root.AddComponent<OutlineFade>().Enabled = false;
        root.AddComponent<AutoRotateReactive>().Enabled = false;
        return view;
    }

    // Every part sits on the root, so a ray that hits any part hits the object that carries the toy's view.
    private static Collider AddCollider(SceneObject root, ToyColliderPart part)
    {
        var holder = root;

        Collider collider;
        switch (part.Kind)
        {
            case ToyColliderKind.Sphere:
                var sphere = holder.AddComponent<SphereCollider>();
                sphere.Radius = part.Radius;
                collider = sphere;
                break;
            case ToyColliderKind.Box:
                var box = holder.AddComponent<BoxCollider>();
                box.Size = part.Size;
                collider = box;
                break;
            default:
                var capsule = holder.AddComponent<CapsuleCollider>();
                capsule.Radius = part.Radius;
                capsule.Height = part.Height;
                capsule.Direction = CapsuleDirection.Y;
                collider = capsule;
                break;
        }
        collider.Center = part.Center;
        collider.Rotation = part.Rotation;
        collider.RaycastTarget = false;
        return collider;
    }

    private static float Volume(ToyColliderPart part) => part.Kind switch
    {
        ToyColliderKind.Sphere => 4f / 3f * MathF.PI * part.Radius * part.Radius * part.Radius,
        ToyColliderKind.Box => part.Size.X * part.Size.Y * part.Size.Z,
        _ => MathF.PI * part.Radius * part.Radius * (part.Height - 2f * part.Radius) + 4f / 3f * MathF.PI * part.Radius * part.Radius * part.Radius,
    };
}
