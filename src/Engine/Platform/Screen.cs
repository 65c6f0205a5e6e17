using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>A rectangle in pixels, origin at the bottom-left.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}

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

/// <summary>The running host's screen.</summary>
public static class Screen
{
    private static ScreenState State => EngineHost.CurrentOrThrow.Screen;

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static PixelRect SafeArea => State.SafeArea;

    /// <summary>Frames per second the loop aims for; -1 leaves it to the platform.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    public static bool VSync
    {
        get => State.VSync;
        set => State.VSync = value;
    }
}
