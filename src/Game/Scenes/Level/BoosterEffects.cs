using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>Templates of the pre-game boosters' effects: the extra-time badge and the magnet.</summary>
public static class BoosterEffects
{
    private static readonly Material Shiny = new() { Shading = MaterialShading.Lit, Gloss = 0.6f, Rim = 0.2f };
    private static readonly Color Red = new(0.92f, 0.2f, 0.25f);
    private static readonly Color Silver = new(0.85f, 0.88f, 0.92f);
    private static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    // Built once for every level: the renderer keeps a GPU copy of each mesh it is given.
    private static readonly Mesh Badge = new("Extra Time Badge",
        new MeshPart(Primitive.Cylinder(0.9f, 0.25f, 24), Vector3.Zero, Upright, Vector3.One, new Color(1f, 0.78f, 0.2f)),
        new MeshPart(Primitive.Cylinder(0.72f, 0.28f, 24), new Vector3(0f, 0f, -0.02f), Upright, Vector3.One, Color.White));

    private static readonly Mesh Magnet = new("Magnet",
        new MeshPart(Primitive.Torus(0.8f, 0.28f, 20, 8), new Vector3(0f, 0.4f, 0f), Upright, Vector3.One, Red),
        new MeshPart(Primitive.Box(new Vector3(0.56f, 0.9f, 0.56f)), new Vector3(-0.8f, -0.3f, 0f), Quaternion.Identity, Vector3.One, Red),
        new MeshPart(Primitive.Box(new Vector3(0.56f, 0.9f, 0.56f)), new Vector3(0.8f, -0.3f, 0f), Quaternion.Identity, Vector3.One, Red),
        new MeshPart(Primitive.Box(new Vector3(0.58f, 0.35f, 0.58f)), new Vector3(-0.8f, -0.9f, 0f), Quaternion.Identity, Vector3.One, Silver),
        new MeshPart(Primitive.Box(new Vector3(0.58f, 0.35f, 0.58f)), new Vector3(0.8f, -0.9f, 0f), Quaternion.Identity, Vector3.One, Silver));

    /// <summary>A golden clock badge with "+30" that flies to the header's clock.</summary>
    public static SceneObject ExtraTimeTemplate()
    {
        var root = SceneObject.CreateTemplate("Extra Time Effect");
        LevelMeshes.Draw(root, Badge, Shiny);
        var label = new SceneObject("Label", root.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        var text = label.AddComponent<WorldText>();
        text.Value = "+30";
        text.Color = new Color(0.95f, 0.45f, 0.1f);
        return root;
    }

    /// <summary>A red horseshoe magnet with silver tips.</summary>
    public static SceneObject MagnetTemplate()
    {
        var root = SceneObject.CreateTemplate("Magnet");
        LevelMeshes.Draw(root, Magnet, Shiny);
        root.Transform.LocalScale = new Vector3(1.4f);
        return root;
    }
}
