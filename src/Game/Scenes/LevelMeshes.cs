using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;

namespace ToyHeap.Game.Scenes;

/// <summary>The level's own meshes: the floor, its border, the bar's tray and boxes. Built once, shared by every level.</summary>
public static class LevelMeshes
{
    public const float BorderWidth = 0.22f;

    /// <summary>Unlit: the floor and border read as flat colour.</summary>
    public static readonly Material Flat = new() { Shading = MaterialShading.Unlit };

    /// <summary>Lit but matte: the tray and boxes get a soft shade from the light.</summary>
    public static readonly Material Soft = new() { Shading = MaterialShading.Lit, Gloss = 0.05f };

    public static readonly Mesh Floor = Quad("Floor", PlayArea.Span, PlayArea.Span, LevelStyle.Floor);
    public static readonly Mesh BorderUpright = Quad("Border Upright", BorderWidth, PlayArea.Span, LevelStyle.Border);
    public static readonly Mesh BorderAcross = Quad("Border Across", PlayArea.Span, BorderWidth, LevelStyle.Border);
    public static readonly Mesh Tray = new("Tray", new MeshPart(Primitive.Box(new Vector3(8.2f, 1.45f, 0.3f)), LevelStyle.Tray));
    public static readonly Mesh BoxTile = new("Box Tile", new MeshPart(Primitive.Box(new Vector3(1f, 1.15f, 0.2f)), LevelStyle.Box));

    /// <summary>Adds a renderer of <paramref name="mesh"/> to <paramref name="obj"/>.</summary>
    public static MeshRenderer Draw(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static Mesh Quad(string name, float width, float height, Color color) =>
        new(name, new MeshPart(Primitive.Quad(width, height), color));
}
