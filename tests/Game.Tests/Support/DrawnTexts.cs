using ToyHeap.Engine;

namespace ToyHeap.Game.Tests;

/// <summary>The texts of a part of the screen as the draw list has them: their height, turn and box in pixels.</summary>
public static class DrawnTexts
{
    /// <summary>A text as drawn: its line height and counter-clockwise turn on the screen.</summary>
    public readonly record struct Drawn(Text Text, float Pixels, float Degrees, PixelRect Bounds);

    /// <summary>Every non-empty text under <paramref name="root"/> that this frame draws, over all cameras.</summary>
    public static List<Drawn> Under(EngineHost host, Transform root)
    {
        var items = new List<UIDrawItem>();
        var drawn = new List<Drawn>();
        var ui = host.GetSystem<UISystem>();
        foreach (var camera in Objects.FindAll<Camera>().Cast<Camera?>().Append(null))
        {
            ui.CollectDrawItems(camera, items);
            foreach (var item in items)
                if (item.Graphic is Text { Value.Length: > 0 } text && IsUnder(text.Transform, root))
                    drawn.Add(new Drawn(text, text.FontSize * item.Scale, item.Rotation, item.ScreenBounds));
        }
        return drawn;
    }

    private static bool IsUnder(Transform transform, Transform root)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }
}
