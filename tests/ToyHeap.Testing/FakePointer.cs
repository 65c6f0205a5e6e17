using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Testing;

/// <summary>
/// A scripted pointer for tests. It writes into the host's <see cref="InputState"/> exactly as the mouse does and
/// runs one frame after each step, so hits and handlers go through the real input phase.
/// </summary>
public sealed class FakePointer
{
    private readonly EngineHost _host;
    private readonly float _frameDelta;
    private bool _pressed;

    public FakePointer(EngineHost host, float frameDelta = 1f / 64f)
    {
        _host = host;
        _frameDelta = frameDelta;
        _host.GetSystem<InputSystem>();
    }

    /// <summary>Seconds of each frame the pointer runs.</summary>
    public float FrameDelta => _frameDelta;

    /// <summary>The pointer's screen position in pixels (origin bottom-left, y up).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Moves to <paramref name="at"/>, presses and runs a frame.</summary>
    public void Press(Vector2 at)
    {
        Write(at, pressed: true);
        _host.Step(_frameDelta);
    }

    /// <summary>Moves to <paramref name="to"/> (held or not) and runs a frame.</summary>
    public void MoveTo(Vector2 to)
    {
        Write(to, _pressed);
        _host.Step(_frameDelta);
    }

    /// <summary>Releases where the pointer is and runs a frame.</summary>
    public void Release()
    {
        Write(Position, pressed: false);
        _host.Step(_frameDelta);
    }

    /// <summary>Press and release at <paramref name="at"/>, one frame each.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="frames"/> even steps, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    private void Write(Vector2 position, bool pressed)
    {
        Position = position;
        _pressed = pressed;
        _host.GetSystem<InputSystem>().State.SetPointer(position, pressed);
    }
}
