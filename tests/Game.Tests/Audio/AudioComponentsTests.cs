/*
 * Builds small scenes around the components that ask for sound and checks what reaches the
 * recording device, the manager's mute state and the stored settings. LoadWith creates the manager
 * first, then the test's own objects, and steps one frame, so first-frame work is done when it
 * returns. After that a test acts through Host.Invoke and steps frames, 64 to a second, before it
 * looks at the recorder. The click test loads its scene directly because it needs one without a
 * manager.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Audio;

/// <summary>The components through which scenes use sound by configuration: click sounds, sounds on start, indexed requests, mute toggles.</summary>
public class AudioComponentsTests : GameHostTest
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no mixer or command is shared between
    /// them.
    /// </summary>
    private readonly AudioFixture _audio = new();
    /// <summary>
    /// Assigned inside LoadWith, so it is null in a test that loads its scene itself.
    /// </summary>
    private AudioManager _manager = null!;

    private RecordingAudioDevice Recorder => Host.GetSystem<AudioSystem>().Recorder!;

    /// <summary>
    /// The adjustor is assigned before the step, so that the mixer is known when the manager
    /// applies the stored mutes at its first frame.
    /// </summary>
    private void LoadWith(Action build)
    {
        LoadScene(() =>
        {
            _manager = new SceneObject("Audio").AddComponent<AudioManager>();
            _manager.volumeAdjustor = _audio.Adjustor();
            build();
        });
        Step();
    }

    /// <summary>
    /// Each toggle is one disable followed by one enable. OnEnabled therefore counts the first
    /// enable plus two more, 3 in all, OnDisabled counts 0 and then 2, and Started stays at its
    /// single sound.
    /// </summary>
    [Theory]
    [InlineData(PlayAudioOnStart.PlayType.Started, 1, 1)]
    [InlineData(PlayAudioOnStart.PlayType.OnEnabled, 1, 3)]
    [InlineData(PlayAudioOnStart.PlayType.OnDisabled, 0, 2)]
    public void A_sound_on_start_plays_at_the_first_frame_or_at_every_enable_or_disable(PlayAudioOnStart.PlayType type, int atStart, int afterTwoToggles)
    {
        SceneObject obj = null!;
        LoadWith(() =>
        {
            obj = new SceneObject("Jingle");
            var play = obj.AddComponent<PlayAudioOnStart>();
            play.playType = type;
            // With the per-frame limit off, the count depends on the component's requests alone.
            play.command = _audio.Command(0.1f, c => c.limitPerFrameCfg.active = false);
        });
        Assert.Equal(atStart, Recorder.Played.Count);
        for (int i = 0; i < 2; i++)
        {
            Host.Invoke(() => obj.SetActive(false));
            Step();
            Host.Invoke(() => obj.SetActive(true));
            Step();
        }
        Assert.Equal(afterTwoToggles, Recorder.Played.Count);
    }

    [Fact]
    public void A_delayed_sound_asked_for_by_a_disable_plays_after_its_delay_unless_the_component_is_destroyed()
    {
        SceneObject obj = null!;
        LoadWith(() =>
        {
            obj = new SceneObject("Door");
            var play = obj.AddComponent<PlayAudioOnStart>();
            play.playType = PlayAudioOnStart.PlayType.OnDisabled;
            play.delay = 2f;
            play.command = _audio.Command();
        });
        Host.Invoke(() => obj.SetActive(false));
        // The delay of 2 s is 128 frames. After 127 nothing has sounded, and after 129 the sound
        // has, although its object is still inactive.
        Step(127);
        Assert.Empty(Recorder.Played);
        Step(2);
        Assert.Single(Recorder.Played);

        // The second disable asks for another delayed sound, and the destruction follows with no
        // frame between. Stepping 3 s passes the 2 s delay, so a request that survived would raise
        // the count to 2.
        Host.Invoke(() => obj.SetActive(true));
        Host.Invoke(() => obj.SetActive(false));
        Host.Invoke(() => Objects.DestroyImmediate(obj));
        Step(64 * 3);
        Assert.Single(Recorder.Played);
    }

    /// <summary>
    /// The list holds two commands, at 0 and 1; -1 and 2 are the nearest indices outside it on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_requester_plays_only_commands_inside_its_list(int index, int played)
    {
        PlayAudioRequester requester = null!;
        LoadWith(() =>
        {
            requester = new SceneObject("Requester").AddComponent<PlayAudioRequester>();
            requester.commands = [_audio.Command(), _audio.Command()];
        });
        Host.Invoke(() => requester.In_RequestPlay(index));
        Step();
        Assert.Equal(played, Recorder.Played.Count);
    }

    [Fact]
    public void A_music_toggle_shows_a_stored_mute_at_its_first_frame_and_switching_it_off_stores_music_audible()
    {
        // Stored before the scene loads, because the manager reads it at its first frame.
        Host.Settings.SetInt(AudioManager.MUTE_BGM_KEY, 1);
        Toggle toggle = null!;
        LoadWith(() =>
        {
            var obj = SceneObject.Create<RectTransform>("Music Toggle");
            toggle = obj.AddComponent<Toggle>();
            obj.AddComponent<ToggleGlobalAudioButton>()._controlChannel = AudioManager.AudioClipType.BGM;
        });
        // The toggle is on when the music is muted, so switching it off below makes the music
        // audible.
        Assert.True(toggle.IsOn);
        Assert.True(_manager.IsMutingBGM);

        Host.Invoke(() => toggle.IsOn = false);

        Assert.False(_manager.IsMutingBGM);
        // The fallback of -1 tells a missing key from a stored 0.
        Assert.Equal(0, StoredSettings.GetInt(AudioManager.MUTE_BGM_KEY, -1));
    }

    [Fact]
    public void The_mute_relay_switches_the_master_off_and_tells_all_six_states_without_storing_the_master()
    {
        AudioMuteNotifyAndRequest relay = null!;
        var told = new List<string>();
        LoadWith(() =>
        {
            relay = new SceneObject("Relay").AddComponent<AudioMuteNotifyAndRequest>();
            relay.OnMasterMuteStateChangedHandler.Add(m => told.Add($"master {m}"));
            relay.OnMasterMuteStateChangedInvertHandler.Add(m => told.Add($"master! {m}"));
            relay.OnBGMMuteStateChangedHandler.Add(m => told.Add($"bgm {m}"));
            relay.OnBGMMuteStateChangedInvertHandler.Add(m => told.Add($"bgm! {m}"));
            relay.OnSFXMuteStateChangedHandler.Add(m => told.Add($"sfx {m}"));
            relay.OnSFXMuteStateChangedInvertHandler.Add(m => told.Add($"sfx! {m}"));
        });
        // Drops whatever was told while the scene started, so that the list holds only the
        // messages of the call below.
        told.Clear();

        Host.Invoke(() => relay.In_ActiveVolumeAll(false));

        // Passing false mutes the master, so its state is True and the inverted one False. Music
        // and effects keep their own unmuted state but are told again, and the comparison also
        // fixes the order.
        Assert.Equal(["master True", "master! False", "bgm False", "bgm! True", "sfx False", "sfx! True"], told);
        Assert.True(_manager.IsMutingAll);
        Assert.Equal(0, StoredSettings.GetInt(AudioManager.MUTE_BGM_KEY, -1));
        Assert.Equal(0, StoredSettings.GetInt(AudioManager.MUTE_SFX_KEY, -1));
    }

    [Fact]
    public void A_click_sound_in_a_scene_without_a_manager_creates_one_and_plays_on_its_pool()
    {
        Button button = null!;
        var click = _audio.Command();
        LoadScene(() =>
        {
            var obj = SceneObject.Create<RectTransform>("Button");
            button = obj.AddComponent<Button>();
            obj.AddComponent<ButtonClickAudio>().audioCommand = click;
        });
        // Checked first, so that the manager found afterwards can only have come from the click.
        Assert.False(AudioManager.HasInstance());

        Host.Invoke(button.onClick.Invoke);
        Step();

        Assert.True(AudioManager.HasInstance());
        Assert.Equal("Singleton - AudioManager", AudioManager.Instance!.Name);
        Assert.Same(click, AudioManager.Instance.Players[0].Command);
        Assert.Single(Recorder.Played);
    }
}
