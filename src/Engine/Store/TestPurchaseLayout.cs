using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>Where the stand-in store's purchase card and its buttons sit in a window, in screen pixels (origin bottom-left, y up).</summary>
public static class TestPurchaseLayout
{
    /// <summary>The card's length unit: the width of a portrait phone screen that fits the window.</summary>
    public static float Unit(Vector2 screen) => MathF.Min(screen.X, screen.Y * 0.5625f);

    /// <summary>The card's bottom-left corner and size, centred in the window.</summary>
    public static (Vector2 Min, Vector2 Size) Card(Vector2 screen)
    {
        float unit = Unit(screen);
        var size = new Vector2(unit * 0.86f, unit * 0.96f);
        return ((screen - size) / 2f, size);
    }

    /// <summary>The Buy button's centre: right of the card's bottom.</summary>
    public static Vector2 BuyButtonCenter(Vector2 screen) => ButtonCenter(screen, 1f);

    /// <summary>The Cancel button's centre: left of the card's bottom.</summary>
    public static Vector2 CancelButtonCenter(Vector2 screen) => ButtonCenter(screen, -1f);

    /// <summary>The size of either button.</summary>
    public static Vector2 ButtonSize(Vector2 screen) => new Vector2(0.34f, 0.14f) * Unit(screen);

    /// <summary>True when <paramref name="point"/> is on the button centred at <paramref name="center"/>.</summary>
    public static bool IsOnButton(Vector2 screen, Vector2 center, Vector2 point)
    {
        var half = ButtonSize(screen) / 2f;
        var offset = Vector2.Abs(point - center);
        return offset.X <= half.X && offset.Y <= half.Y;
    }

    private static Vector2 ButtonCenter(Vector2 screen, float side)
    {
        var (min, size) = Card(screen);
        float unit = Unit(screen);
        return new Vector2(min.X + size.X / 2f + side * unit * 0.2f, min.Y + unit * 0.13f);
    }
}
