using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>The level's own surfaces: the table, the tray's floor and its rim as meshes, the bar's tray and boxes as sliced sprites.</summary>
public static class LevelMeshes
{
    public const float BorderWidth = 0.22f;

    /// <summary>Unlit: the floor and border read as flat colour.</summary>
    public static readonly Material Flat = new() { Shading = MaterialShading.Unlit };

    /// <summary>The table round the tray: flat, and no toy's shadow reaches past the tray's walls onto it.</summary>
    public static readonly Material Backdrop = Flat with { ReceivesShadows = false };

    /// <summary>How far the walls' shade reaches onto the floor, in world units.</summary>
    public const float ShadeWidth = 0.18f;

    private const float LightWidth = 0.05f;

    public static readonly Mesh Floor = Quad("Floor", PlayArea.Span, PlayArea.Span, LevelStyle.Table);

    /// <summary>A unit square, stretched over the play area: three steps from the warmer edge to the light middle.</summary>
    public static readonly Mesh TrayFloor = new("Tray Floor",
        new MeshPart(Primitive.Quad(1f, 1f), LevelStyle.FloorEdge),
        new MeshPart(Primitive.Quad(0.95f, 0.93f), new Vector3(0f, 0f, -0.0005f), Quaternion.Identity, Vector3.One, LevelStyle.FloorMiddle),
        new MeshPart(Primitive.Quad(0.86f, 0.82f), new Vector3(0f, 0f, -0.001f), Quaternion.Identity, Vector3.One, LevelStyle.Floor));

    // One unit long: the play area's border stretches them from wall to wall. Each has its inner side towards +x
    // (upright) or −y (across), with the light on its outer edge; the wall's shade on the floor lies past the inner edge.
    public static readonly Mesh BorderUpright = Rim("Border Upright", Vector3.UnitX, new Vector2(0f, 1f));
    public static readonly Mesh BorderAcross = Rim("Border Across", -Vector3.UnitY, new Vector2(1f, 0f));
    public static readonly Mesh ShadeUpright = Shade("Wall Shade Upright", Vector3.UnitX, new Vector2(0f, 1f));
    public static readonly Mesh ShadeAcross = Shade("Wall Shade Across", -Vector3.UnitY, new Vector2(1f, 0f));

    /// <summary>Adds a renderer of <paramref name="mesh"/> to <paramref name="obj"/>.</summary>
    public static MeshRenderer Draw(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Adds a sliced sprite of <paramref name="size"/> world units to <paramref name="obj"/>.</summary>
    public static SpriteRenderer Sliced(SceneObject obj, Sprite sprite, Color color, Vector2 size, int sortingOrder)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    // along: the unit axis a strip runs along; its width lies across it.
    private static Primitive Band(Vector2 along, float width) =>
        Primitive.Quad(along.X + width * (1f - along.X), along.Y + width * (1f - along.Y));

    private static Mesh Rim(string name, Vector3 inwards, Vector2 along) => new(name,
        new MeshPart(Band(along, BorderWidth), LevelStyle.Border),
        new MeshPart(Band(along, LightWidth), -inwards * (BorderWidth - LightWidth) / 2f + new Vector3(0f, 0f, -0.001f), Quaternion.Identity,
            Vector3.One, LevelStyle.BorderLight));

    private static Mesh Shade(string name, Vector3 inwards, Vector2 along) => new(name,
        new MeshPart(Band(along, ShadeWidth), inwards * (BorderWidth + ShadeWidth) / 2f, Quaternion.Identity, Vector3.One, LevelStyle.FloorShade));

    private static Mesh Quad(string name, float width, float height, Color color) =>
        new(name, new MeshPart(Primitive.Quad(width, height), color));
}
