using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// The pointer (mouse or first touch) as the frame sees it. The backend writes raw samples with
/// <see cref="SetPointer"/> at any time; the frame's input phase takes them in, so every value here holds for
/// the whole frame. Presses and releases between two frames are all kept, in order: a click shorter than a
/// frame still presses and releases. The back key is kept the same way, as one press per frame.
/// </summary>
public sealed class InputState
{
    private const int MaxEdgesPerFrame = 16;

    private readonly PointerEdge[] _edges = new PointerEdge[MaxEdgesPerFrame];
    private int _edgeCount;
    private Vector2 _rawPosition;
    private bool _rawPressed;
    private bool _rawBack;

    /// <summary>Writes the pointer's position (screen pixels, origin bottom-left, y up) and whether it is pressed.</summary>
    public void SetPointer(Vector2 position, bool pressed)
    {
        _rawPosition = position;
        if (pressed == _rawPressed) return;
        _rawPressed = pressed;
        if (_edgeCount < MaxEdgesPerFrame)
        {
            _edges[_edgeCount++] = new PointerEdge(position, pressed);
        }
        else
        {
            // Full: this edge undoes the last one kept, so dropping both leaves the same final state.
            _edgeCount--;
        }
    }

    /// <summary>Writes a press of the back key (Escape on a desktop); the next frame sees it once.</summary>
    public void PressBack() => _rawBack = true;

    /// <summary>True in the frame the back key was pressed.</summary>
    public bool BackThisFrame { get; private set; }

    /// <summary>Pointer position this frame, in screen pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>True while the pointer is pressed.</summary>
    public bool Held { get; private set; }

    /// <summary>True in the frame a press began.</summary>
    public bool DownThisFrame { get; private set; }

    /// <summary>True in the frame a press ended.</summary>
    public bool UpThisFrame { get; private set; }

    /// <summary>Where the latest press began.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>This frame's presses and releases, in order; valid during the input phase.</summary>
    internal ReadOnlySpan<PointerEdge> Edges => _edges.AsSpan(0, _edgeCount);

    /// <summary>Takes in the samples written since the previous frame.</summary>
    internal void BeginFrame()
    {
        var previous = Position;
        Position = _rawPosition;
        Delta = Position - previous;
        Held = _rawPressed;
        DownThisFrame = UpThisFrame = false;
        BackThisFrame = _rawBack;
        _rawBack = false;
        foreach (var edge in Edges)
        {
            if (edge.Pressed)
            {
                DownThisFrame = true;
                PressPosition = edge.Position;
            }
            else
            {
                UpThisFrame = true;
            }
        }
    }

    /// <summary>Drops this frame's back press: nothing under a full-window ad or a scene change hears it.</summary>
    internal void DropBack() => BackThisFrame = false;

    /// <summary>Forgets this frame's presses and releases once they have been dispatched.</summary>
    internal void EndFrame() => _edgeCount = 0;
}
