using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Testing;

/// <summary>The level's tray as the camera shows it: the floor between the walls' inner faces and the frame with its rim.</summary>
public static class TrayFrame
{
    /// <summary>The floor between the four walls' inner faces, in window pixels.</summary>
    public static ScreenBox Floor(Camera camera)
    {
        var walls = Objects.FindFirst<AdjustWallFollowVisibleAreaAndCamera>()!;
        return ScreenBox.Between(camera,
            new Vector3(walls.wallLeft!.Position.X, walls.wallBottom!.Position.Y, 0f),
            new Vector3(walls.wallRight!.Position.X, walls.wallTop!.Position.Y, 0f));
    }

    /// <summary>The floor with the rim around it, in window pixels.</summary>
    public static ScreenBox Frame(Camera camera, float rim)
    {
        var floor = Floor(camera);
        float pixels = rim * camera.PixelHeight / (2f * camera.OrthographicSize);
        return new ScreenBox(floor.Min - new Vector2(pixels), floor.Max + new Vector2(pixels));
    }
}
