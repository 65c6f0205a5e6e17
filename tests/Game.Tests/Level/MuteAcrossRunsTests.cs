/*
 * Checks that a muted music channel survives a restart by running two hosts one after the other on
 * the same folder. `StartRun` builds a host and plays it up to the start of a level; the first run
 * mutes through a toggle, and the second only reads the state back. The first host must be
 * disposed before the second starts.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>Two runs of the real game on one data folder, whose settings file lives in it as the program keeps it.</summary>
public sealed class MuteAcrossRunsTests : IDisposable
{
    /// <summary>
    /// The random name keeps stored settings from leaking between test runs, while both hosts of
    /// one test share it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "toyheap-tests", Guid.NewGuid().ToString("N"));

    private EngineHost StartRun()
    {
        var host = new EngineHost(new NullBackend(GameHostTest.Frame), new EngineOptions
        {
            DataFolder = _folder,
            SettingsFile = Path.Combine(_folder, "settings.json"),
            RandomSeed = 7,
        });
        host.Start();
        GameContent.Install(host);
        var ready = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        Assets.KeepAlive(ready);
        bool started = false;
        ready.Subscribe(() => started = true);
        Assert.True(SteadyLevelPlay.EnterLevel(host, 0, GameHostTest.Frame), "the level never loaded");
        Assert.True(host.StepUntil(() => started, 64 * 12, GameHostTest.Frame), "the level never started");
        return host;
    }

    [Fact]
    public void Music_switched_off_with_its_toggle_is_still_off_in_the_next_run_and_effects_stay_audible()
    {
        // The block's end disposes the first host before the file is looked for and the second run
        // begins.
        using (var first = StartRun())
        {
            Toggle toggle = null!;
            first.Invoke(() =>
            {
                // Set up while inactive, as a settings page would be built, then shown.
                var obj = SceneObject.Create<RectTransform>("Music Toggle");
                obj.SetActive(false);
                toggle = obj.AddComponent<Toggle>();
                var button = obj.AddComponent<ToggleGlobalAudioButton>();
                button._targetToggle = toggle;
                button._controlChannel = AudioManager.AudioClipType.BGM;
                obj.SetActive(true);
            });
            first.StepFrames(2, GameHostTest.Frame);
            // The toggle is on when the channel is muted, so a fresh folder must show it off.
            Assert.False(toggle.IsOn);
            first.Invoke(() => toggle.IsOn = true);
            Assert.True(AudioManager.Instance!.IsMutingBGM);
        }
        Assert.True(File.Exists(Path.Combine(_folder, "settings.json")));

        using var second = StartRun();
        var manager = AudioManager.Instance!;
        Assert.True(manager.IsMutingBGM);
        Assert.False(manager.IsMutingSFX);
        // Muted music goes on playing with a gain of 0 instead of stopping, so exactly one music
        // voice is expected.
        var music = Assert.Single(second.GetSystem<AudioSystem>().Recorder!.Sounding, p => p.Voice.Clip == GameSounds.Music);
        Assert.Equal(0f, music.Voice.Gain);
        Assert.True(Assets.Get(SoundAssets.GameMixer).FindGroup("Effects")!.Gain > 0.99f);
        // The pause page's toggles, built with the level, show the stored mutes.
        Assert.True(Objects.FindAll<Toggle>().Single(t => t.Name == "Music Toggle").IsOn);
        Assert.False(Objects.FindAll<Toggle>().Single(t => t.Name == "Effects Toggle").IsOn);
    }

    public void Dispose()
    {
        // A folder that was never created raises `DirectoryNotFoundException`, which is an
        // `IOException` and so is ignored, as is a file still in use.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
