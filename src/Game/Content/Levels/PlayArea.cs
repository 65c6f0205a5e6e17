using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Levels;

/// <summary>
/// The walled play area: a floor whose top is the plane z = 0 (gravity pulls along +z onto it) and four thick,
/// deep walls. Each wall's object stands on the inner face, its collider reaching outwards, so the screen fit can
/// put the objects on the visible area's edges and the toys stay inside what the camera shows, whatever the
/// screen's shape.
/// </summary>
public static class PlayArea
{
    /// <summary>How thick a wall is, in world units.</summary>
    public const float WallThickness = 4f;

    /// <summary>How far in front of the floor the walls reach: far nearer to the viewer than any toy is spawned.</summary>
    public const float WallDepth = 30f;

    /// <summary>Length of each wall and side of the floor: more than any screen shows.</summary>
    public const float Span = 200f;

    /// <summary>The z at which a level's toys appear: well above the top of the largest heap, so a new toy drops onto it.</summary>
    public const float SpawnZ = -6f;

    /// <summary>
    /// The play area's floor, in square world units, that the levels' piles were made for: its width and height follow
    /// the window, its area stays, so a pile lies as many toys deep on every window shape.
    /// </summary>
    public const float AuthoredArea = 9f * 10f;

    /// <summary>How far inside the walls toys appear: a heap in the middle rather than a layer over the whole floor.</summary>
    public const float SpawnMargin = 2.2f;

    /// <summary>Seconds over which a level's toys appear, so each falls onto the ones before.</summary>
    public const float SpawnSpread = 2f;

    /// <summary>Builds the floor and the walls under <paramref name="parent"/>, the walls around the origin until the fit moves them.</summary>
    public static PlayAreaWalls Build(Transform? parent = null)
    {
        var floor = Box("Floor", parent, new Vector3(0f, 0f, WallThickness / 2f), new Vector3(Span, Span, WallThickness), Vector3.Zero);
        // From WallDepth in front of the floor to one thickness behind it, so no toy slips under a wall's edge.
        float depth = WallDepth + WallThickness;
        float centerZ = (WallThickness - WallDepth) / 2f;
        var across = new Vector3(WallThickness, Span, depth);
        var along = new Vector3(Span, WallThickness, depth);
        float half = WallThickness / 2f;
        return new PlayAreaWalls(
            floor,
            Box("Wall left", parent, new Vector3(-1f, 0f, 0f), across, new Vector3(-half, 0f, centerZ)),
            Box("Wall right", parent, new Vector3(1f, 0f, 0f), across, new Vector3(half, 0f, centerZ)),
            Box("Wall top", parent, new Vector3(0f, 1f, 0f), along, new Vector3(0f, half, centerZ)),
            Box("Wall bottom", parent, new Vector3(0f, -1f, 0f), along, new Vector3(0f, -half, centerZ)));
    }

    private static Transform Box(string name, Transform? parent, Vector3 position, Vector3 size, Vector3 center)
    {
        var wall = new SceneObject(name, parent);
        wall.Transform.Position = position;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return wall.Transform;
    }
}
