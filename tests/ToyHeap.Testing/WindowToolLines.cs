namespace ToyHeap.Testing;

/// <summary>The lines the bench's window tools print for the window tests that run them and read their output.</summary>
public static class WindowToolLines
{
    /// <summary>The drawing showcase has built its scene and listens to the mouse: a click from now on reaches it.</summary>
    public const string ShowcaseReady = "showcase: ready for input";

    /// <summary>The frame report's start; the number of bytes follows it, then <see cref="SceneMark"/> and the scene's name.</summary>
    public const string FrameBytesPrefix = "Frames allocated on the main thread: ";

    public const string SceneMark = " bytes in scene ";
}
