using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>The colours of the level and its HUD.</summary>
public static class LevelStyle
{
    public static readonly Color Sky = Color.FromRgb(0xCFE6FF);
    /// <summary>The table the tray stands on, seen round the frame.</summary>
    public static readonly Color Table = Color.FromRgb(0xC9B8F7);
    /// <summary>The tray's floor, lightest in the middle and a shade warmer towards the walls.</summary>
    public static readonly Color Floor = Color.FromRgb(0xFFF6E2);
    public static readonly Color FloorMiddle = Color.FromRgb(0xFEF2DC);
    public static readonly Color FloorEdge = Color.FromRgb(0xFCEDD3);
    /// <summary>The walls' shade on the floor along their inner faces.</summary>
    public static readonly Color FloorShade = Color.FromRgb(0xEFD9B6);
    public static readonly Color Border = Color.FromRgb(0xF37B8C);
    /// <summary>The light along the rim's outer edge, so the rim reads as a raised wall.</summary>
    public static readonly Color BorderLight = Color.FromRgb(0xFFC4CC);
    public static readonly Color Tray = Color.FromRgb(0xB49CF5);
    public static readonly Color Box = Color.FromRgb(0xF3EEFF);
    public static readonly Color Header = ArtColors.Violet;
    public static readonly Color HeaderInset = Color.FromRgb(0x5E45D9);
    public static readonly Color CoverColor = Color.FromRgb(0x8C6CFA);
    public static readonly Color TextOutline = Color.FromRgb(0x3B2A8F);
}
