namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The real program on a machine that may have no sound card.</summary>
public sealed class SoundDeviceTests : IDisposable
{
    private const string Silent = "no sound device: playing silently";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "toyheap-sound-tests", Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void A_start_without_a_sound_card_says_so_in_one_line_and_prints_no_sound_library_noise()
    {
        var run = DesktopRun.Start(["--frames", "5", "--data-dir", _folder], virtualDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var lines = (run.Output + run.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The sound library's lines start "ALSA lib"; raylib's own start with its level ("WARNING: AUDIO: ...").
        Assert.DoesNotContain(lines, line => line.Contains("ALSA") || line.Contains("AUDIO") || line.StartsWith("WARNING:") || line.StartsWith("INFO:"));
        if (HasSoundCard()) return;
        Assert.Single(lines, line => line.Contains(Silent));
    }

    // Linux lists its sound cards here; no file, or "no soundcards", means none.
    private static bool HasSoundCard() =>
        File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards");

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
