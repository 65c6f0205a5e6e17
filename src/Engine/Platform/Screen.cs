namespace ToyHeap.Engine;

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
