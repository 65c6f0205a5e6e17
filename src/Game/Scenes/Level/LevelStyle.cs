using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>The colours of the level and its HUD.</summary>
public static class LevelStyle
{
    public static readonly Color Sky = Color.FromRgb(0xCFE6FF);
    public static readonly Color Floor = Color.FromRgb(0xFFF4DC);
    public static readonly Color Border = Color.FromRgb(0xF6A998);
    public static readonly Color Tray = Color.FromRgb(0xB49CF5);
    public static readonly Color Box = Color.FromRgb(0xF3EEFF);
    public static readonly Color Header = ArtColors.Violet;
    public static readonly Color HeaderInset = Color.FromRgb(0x5E45D9);
    public static readonly Color CoverColor = Color.FromRgb(0x8C6CFA);
    public static readonly Color TextOutline = Color.FromRgb(0x3B2A8F);
}
