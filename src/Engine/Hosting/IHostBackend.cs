namespace ToyHeap.Engine;

/// <summary>What a platform gives the frame loop: a window or none, input, drawing, audio and frame pacing.</summary>
public interface IHostBackend
{
    /// <summary>Called once when the host starts, before the first scene loads.</summary>
    void Initialize(EngineHost host);

    /// <summary>Waits for the next frame and returns the real seconds since the previous one.</summary>
    float BeginFrame();

    /// <summary>Reads the platform's input into the host's input state; the first phase of a frame.</summary>
    void ReadInput(EngineHost host);

    /// <summary>Draws the loaded scenes; the last phase of a frame.</summary>
    void Draw(EngineHost host);

    /// <summary>True when the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>True while the window is in front of the player; a backend without focus changes keeps it true.</summary>
    bool HasFocus => true;

    /// <summary>Releases the window, audio and other platform resources.</summary>
    void Shutdown();
}
