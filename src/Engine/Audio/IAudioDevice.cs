namespace ToyHeap.Engine;

/// <summary>Where the engine's sources are heard: the platform's sound output, or a recorder when there is none.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice and returns its id, or −1 when it cannot sound (it is then skipped).</summary>
    int Start(in AudioVoice voice);

    /// <summary>Applies a changed gain, pitch or looping to a sounding voice.</summary>
    void Change(int id, in AudioVoice voice);

    /// <summary>Stops a voice; also called for a voice that has reached its end by itself.</summary>
    void Stop(int id);

    /// <summary>Called once a frame, for devices that feed their output in pieces.</summary>
    void Tick();

    /// <summary>Stops every voice and frees what the device holds; called when the host shuts down.</summary>
    void Close();
}
