using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Tests.Game;

/// <summary>Builds the UI the level's screen fit reads: a canvas seen through the play camera and sizeless anchor points on it.</summary>
internal static class UiAnchor
{
    /// <summary>A root canvas whose elements lie on the plane z = 0 as <paramref name="camera"/> (at z = −20) sees it.</summary>
    public static Transform Canvas(Camera camera)
    {
        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = -camera.Transform.Position.Z;
        return canvas.Transform;
    }

    /// <summary>A point anchored at <paramref name="anchor"/> of the canvas and moved by <paramref name="offset"/> canvas units.</summary>
    public static RectTransform Create(string name, Transform canvas, Vector2 anchor, Vector2 offset)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>(name, canvas).Transform;
        rect.SetAnchors(anchor);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = offset;
        return rect;
    }
}
