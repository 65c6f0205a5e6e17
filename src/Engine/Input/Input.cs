using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>The pointer and the back key as game code polls them, and the multi-touch switch.</summary>
public static class Input
{
    private static InputState State => InputSystem.Current.State;

    /// <summary>Whether more than one touch is reported; the game switches it off at start-up.</summary>
    public static bool MultiTouchEnabled
    {
        get => InputSystem.Current.MultiTouchEnabled;
        set => InputSystem.Current.MultiTouchEnabled = value;
    }

    /// <summary>Pointer position in screen pixels (origin bottom-left, y up).</summary>
    public static Vector2 PointerPosition => State.Position;

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public static Vector2 PointerDelta => State.Delta;

    /// <summary>True in the frame the pointer was pressed.</summary>
    public static bool PointerDown => State.DownThisFrame;

    /// <summary>True while the pointer is pressed.</summary>
    public static bool PointerHeld => State.Held;

    /// <summary>True in the frame the pointer was released.</summary>
    public static bool PointerUp => State.UpThisFrame;

    /// <summary>True in the frame the back key (Escape) was pressed, unless UI input is off or a full-window ad covers the game.</summary>
    public static bool BackPressed => State.BackThisFrame;
}
