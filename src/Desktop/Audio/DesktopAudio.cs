using Raylib_cs;
using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Audio;

/// <summary>
/// The sound device. The engine has no audio model yet; when it does, it drives sound through this class.
/// Where no device opens, <see cref="IsReady"/> stays false, everything here does nothing and the game goes on.
/// </summary>
internal sealed class DesktopAudio : IDisposable
{
    private bool _opened;

    /// <summary>True when a sound device is open and sounds can play.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Opens the default sound device; logs and carries on silently when there is none.</summary>
    public void Open()
    {
        if (_opened) return;
        _opened = true;
        // raylib and the sound library report each failed step of the open; one line of ours says what it means.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try { AlsaErrorOutput.Quiet(Raylib.InitAudioDevice); }
        finally { Raylib.SetTraceLogLevel(RaylibLog.Level); }
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady) EngineLog.Warning("no sound device: playing silently");
    }

    /// <summary>Overall volume from 0 (silent) to 1.</summary>
    public void SetMasterVolume(float volume)
    {
        if (IsReady) Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Closes the device.</summary>
    public void Dispose()
    {
        if (IsReady) Raylib.CloseAudioDevice();
        IsReady = false;
    }
}
