using ToyHeap.Engine;

namespace ToyHeap.Game.Tests;

/// <summary>Where a page's pieces lie on the screen, in pixels: checks that a page is whole on screen and its buttons apart.</summary>
public static class PageLayout
{
    /// <summary>Half a pixel of rounding either way.</summary>
    private const float Slack = 0.5f;

    /// <summary>The pictures and texts of <paramref name="root"/> that show, its dim backdrop left out.</summary>
    public static List<Graphic> Shown(Transform root) =>
        root.SceneObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.SceneObject.ActiveInHierarchy && g.Name != "Backdrop" && !string.IsNullOrEmpty((g as Text)?.Value ?? "shown"))
            .ToList();

    /// <summary>The box around everything of <paramref name="root"/> that shows.</summary>
    public static PixelRect Bounds(Transform root)
    {
        var rects = Shown(root).Select(g => ((RectTransform)g.Transform).ScreenRect).ToList();
        float minX = rects.Min(r => r.X), minY = rects.Min(r => r.Y);
        return new PixelRect(minX, minY, rects.Max(r => r.Max.X) - minX, rects.Max(r => r.Max.Y) - minY);
    }

    public static bool Inside(PixelRect inner, PixelRect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    public static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.Max.X - Slack && b.X < a.Max.X - Slack && a.Y < b.Max.Y - Slack && b.Y < a.Max.Y - Slack;

    /// <summary>Asserts every piece of <paramref name="root"/> that shows lies on the screen and no two of its shown buttons overlap.</summary>
    public static void AssertWholeAndButtonsApart(Transform root, string where)
    {
        var screen = new PixelRect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var graphic in Shown(root))
            Assert.True(Inside(((RectTransform)graphic.Transform).ScreenRect, screen), $"{where}: {graphic.Name} leaves the screen");
        var buttons = root.SceneObject.GetComponentsInChildren<Button>().Where(b => b.SceneObject.ActiveInHierarchy).ToList();
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(Overlap(Rect(buttons[i]), Rect(buttons[j])), $"{where}: {buttons[i].Name} overlaps {buttons[j].Name}");
    }

    public static PixelRect Rect(Component component) => ((RectTransform)component.Transform).ScreenRect;
}
