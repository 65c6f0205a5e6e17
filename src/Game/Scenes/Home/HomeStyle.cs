using ToyHeap.Engine;

namespace ToyHeap.Game.Scenes.Home;

/// <summary>The home screen's colours: a sky over a soft meadow, cards in cream.</summary>
public static class HomeStyle
{
    public static readonly Color Sky = Color.FromRgb(0x9ED8FF);
    public static readonly Color Meadow = Color.FromRgb(0xA8E6A1);
    public static readonly Color MeadowDark = Color.FromRgb(0x7CCB78);
    public static readonly Color BarBack = Color.FromRgb(0x2E2347);
    public static readonly Color BarFill = Color.FromRgb(0xFFC61A);
    public static readonly Color Locked = Color.FromRgb(0xC9CED8);
}
