using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>Where a canvas text's top edge lies in the world, so world things (toys, the tutorial's hand) can keep clear of it.</summary>
public static class TextTopInWorld
{
    /// <summary>World y of <paramref name="text"/>'s top edge, seen through <paramref name="camera"/> at the depth of <paramref name="inPlane"/>.</summary>
    public static float Y(Camera camera, RectTransform text, Vector3 inPlane)
    {
        var screen = camera.WorldToScreenPoint(inPlane);
        return camera.ScreenToWorldPoint(new Vector3(screen.X, text.ScreenRect.Max.Y, screen.Z)).Y;
    }
}
