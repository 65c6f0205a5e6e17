namespace ToyHeap.Engine;

/// <summary>The screen of the running host: its size in pixels, safe area, target frame rate and vertical sync.</summary>
public sealed class ScreenState
{
    public int Width { get; set; }
    public int Height { get; set; }
    public int TargetFrameRate { get; set; } = -1;
    public bool VSync { get; set; } = true;

    /// <summary>A safe area the backend (or a test) reports instead of the whole window; null on a plain desktop.</summary>
    public PixelRect? SafeAreaOverride { get; set; }

    /// <summary>The part of the screen free of notches and rounded corners: the whole window on a desktop.</summary>
    public PixelRect SafeArea => SafeAreaOverride ?? new(0, 0, Width, Height);
}
