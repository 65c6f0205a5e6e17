using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>The level's own surfaces: the floor and its border as meshes, the bar's tray and boxes as sliced sprites.</summary>
public static class LevelMeshes
{
    public const float BorderWidth = 0.22f;

    /// <summary>Unlit: the floor and border read as flat colour.</summary>
    public static readonly Material Flat = new() { Shading = MaterialShading.Unlit };

    public static readonly Mesh Floor = Quad("Floor", PlayArea.Span, PlayArea.Span, LevelStyle.Floor);
    // One unit long: the play area's border stretches them from wall to wall.
    public static readonly Mesh BorderUpright = Quad("Border Upright", BorderWidth, 1f, LevelStyle.Border);
    public static readonly Mesh BorderAcross = Quad("Border Across", 1f, BorderWidth, LevelStyle.Border);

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

    private static Mesh Quad(string name, float width, float height, Color color) =>
        new(name, new MeshPart(Primitive.Quad(width, height), color));
}
