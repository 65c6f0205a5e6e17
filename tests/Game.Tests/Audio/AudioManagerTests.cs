/*
 * Checks the manager's pool of players: limits, stop rules, how long a player works, growth of the
 * pool, and mutes. A test usually calls LoadManager, sends commands through Play and steps frames
 * at 64 a second. It then compares two views: which players count as working, and which voices
 * reached the recording device. Mute tests work on the fixture's mixer and the stored settings
 * instead, and a stored value has to be set before LoadManager because the manager applies it at
 * its first frame.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Audio;

public class AudioManagerTests : GameHostTest
{
    private readonly AudioFixture _audio = new();
    private AudioManager _manager = null!;

    private RecordingAudioDevice Recorder => Host.GetSystem<AudioSystem>().Recorder!;

    /// <summary>
    /// With configured false the manager keeps its default adjustor and so has no mixer. The step
    /// runs the first frame, in which stored mutes are applied.
    /// </summary>
    private void LoadManager(bool configured = true)
    {
        LoadScene(() =>
        {
            _manager = new SceneObject("Audio").AddComponent<AudioManager>();
            if (configured) _manager.volumeAdjustor = _audio.Adjustor();
        });
        Step();
    }

    /// <summary>
    /// All the requests go out in one Invoke with no step between them, so they fall in the same
    /// frame. The per-frame limit and the pool growth tests depend on that.
    /// </summary>
    private void Play(AudioCommand command, int times = 1) => Host.Invoke(() =>
    {
        for (int i = 0; i < times; i++) _manager.Play(command);
    });

    private int Working => _manager.Players.Count(p => p.IsWorking());

    /// <summary>
    /// A player still waiting out its start delay is counted too, not just one that is heard.
    /// </summary>
    private int WorkingOn(AudioCommand command) => _manager.Players.Count(p => p.IsPlayingCommand(command));

    // (at most at once, per-frame limit on, at most per frame, requests, frames between them) → players that sound.
    [Theory]
    [InlineData(0, true, 1, 2, 0, 1)]
    [InlineData(0, true, 1, 2, 1, 2)]
    [InlineData(0, true, 2, 3, 0, 2)]
    [InlineData(0, false, 1, 3, 0, 3)]
    [InlineData(2, false, 1, 3, 0, 2)]
    [InlineData(2, true, 1, 3, 1, 2)]
    public void Limits_drop_requests_beyond_the_sounds_at_once_and_the_starts_per_frame(
        int atOnce, bool perFrame, int perFrameMax, int requests, int framesBetween, int sounding)
    {
        LoadManager();
        // The 4 s clip outlasts the test, so no player becomes free midway. A limit of 0 at once
        // means no limit, and perFrameMax has no effect while the per-frame limit is off: (0,
        // false, 1, 3, 0) lets all 3 sound. In (2, true, 1, 3, 1) each request has its own frame
        // and passes the per-frame limit, but the third meets two working players and is dropped.
        var command = _audio.Command(seconds: 4f, c =>
        {
            c.limitCfg.maxInstancePertime = atOnce;
            c.limitPerFrameCfg.active = perFrame;
            c.limitPerFrameCfg.maxInstance = perFrameMax;
        });
        for (int i = 0; i < requests; i++)
        {
            Play(command);
            Step(framesBetween);
        }
        Step();
        Assert.Equal(sounding, WorkingOn(command));
        // The device must agree with the pool: a dropped request may neither hold a player nor
        // have sounded briefly.
        Assert.Equal(sounding, Recorder.Played.Count);
    }

    [Fact]
    public void A_request_dropped_by_its_limit_runs_none_of_its_stop_rules()
    {
        LoadManager();
        var music = _audio.Command(music: true);
        var effect = _audio.Command(seconds: 4f, c =>
        {
            c.limitCfg.maxInstancePertime = 2;
            c.limitPerFrameCfg.active = false;
        });
        Play(music);
        Play(effect, 2);
        Step();

        // Switched on only now, so that the third request, the one over the limit of 2, is the
        // only one that could stop the music.
        effect.stopBgmCfg.active = true;
        Play(effect);
        Step();

        Assert.Equal(2, WorkingOn(effect));
        Assert.Equal(1, WorkingOn(music));
    }

    // A stopping request (playing nothing itself) against a running music loop and two effects a and b.
    [Theory]
    [InlineData("others", 0f, "music b")]
    [InlineData("bgm", 0f, "a b")]
    [InlineData("all", 0f, "")]
    [InlineData("bgm", 1f, "a b")]
    [InlineData("all", 1f, "")]
    public void Stop_rules_end_the_players_they_name_at_once_or_after_their_fade(string rule, float fade, string left)
    {
        LoadManager();
        var music = _audio.Command(music: true);
        var a = _audio.Command(seconds: 10f);
        var b = _audio.Command(seconds: 10f);
        Play(music);
        Play(a);
        Play(b);
        Step();
        // The fade is set on all three rules but only the named one is active, so a player that
        // stops was stopped by that rule. The "others" rule lists just a, which leaves the music
        // and b.
        var stopper = _audio.Command(configure: c =>
        {
            c.basicCfg.activePlayAudio = false;
            c.stopOtherCfg.active = rule == "others";
            c.stopOtherCfg.others = [a];
            c.stopOtherCfg.fadeOutDuration = fade;
            c.stopBgmCfg.active = rule == "bgm";
            c.stopBgmCfg.fadeOutDuration = fade;
            c.stopAllCfg.active = rule == "all";
            c.stopAllCfg.fadeOutDuration = fade;
        });
        Play(stopper);

        var named = new[] { ("music", music), ("a", a), ("b", b) };
        if (fade > 0f)
        {
            // A fade of 1 s takes 64 frames. Halfway, at 32, all three players still work and
            // those being stopped are at about half volume; 33 more frames go one past the end.
            Step(32);
            Assert.Equal(3, Working);
            var fading = _manager.Players.Where(p => p.IsWorking() && !left.Split(' ').Contains(named.Single(x => x.Item2 == p.Command).Item1));
            Assert.All(fading, p => Assert.InRange(p.Source!.Volume, 0.45f, 0.55f));
            Step(33);
        }
        // Names are joined in the order music, a, b, so the expected strings must be written in
        // that order.
        string stillSounding = string.Join(" ", named.Where(x => WorkingOn(x.Item2) == 1).Select(x => x.Item1));
        Assert.Equal(left, stillSounding);
        Assert.Equal(0, WorkingOn(stopper));
    }

    [Fact]
    public void A_player_stopped_without_fade_is_idle_at_once_and_takes_the_new_sound()
    {
        LoadManager();
        Play(_audio.Command(seconds: 10f));
        Step();
        // The stop rule has to run before a player is picked for the new sound. In the other order
        // the first player would still be busy and the command would land on another.
        var next = _audio.Command(configure: c => c.stopAllCfg.active = true);
        Play(next);
        Assert.Same(_manager.Players[0], _manager.Players.Single(p => p.IsWorking()));
        Assert.Same(next, _manager.Players[0].Command);
    }

    // (clip seconds, loop, loop count, pitch, delay, fade-in) → frames the player works after the request, at 64 a second.
    [Theory]
    [InlineData(0.05f, false, 0, 1f, 0f, 0f, 6)]
    [InlineData(2f, false, 0, 1f, 0f, 1f, 192)]
    [InlineData(1f, false, 0, 1f, 1f, 0f, 128)]
    [InlineData(2f, true, 3, 1f, 0f, 0f, 384)]
    [InlineData(2f, false, 0, 2f, 0f, 0f, 64)]
    [InlineData(2f, true, 3, 2f, 0f, 0f, 192)]
    [InlineData(2f, false, 0, 0.5f, 0f, 0f, 256)]
    public void A_player_works_for_its_delay_fade_in_and_the_sounds_real_length(
        float seconds, bool loop, int loops, float pitch, float delay, float fadeIn, int frames)
    {
        // Expected frames are 64 × (delay + fade-in + length × loops / pitch). Three loops of 2 s
        // at pitch 2 give 64 × 3 = 192, and a 2 s clip at pitch 0.5 gives 64 × 4 = 256. A fade-in
        // adds its time to the clip's, so 1 s and 2 s give 192. The 0.05 s clip lasts only 3.2
        // frames, yet its player works for 6.
        LoadManager();
        var command = _audio.Command(seconds, c =>
        {
            c.loopCfg.active = loop;
            c.loopCfg.limitLoopCount = loops;
            c.basicCfg.pitch = pitch;
            c.basicCfg.volume = 0.6f;
            c.startCfg.delay = delay;
            c.startCfg.fadeInDuration = fadeIn;
        });
        long requested = Host.FrameCount;
        Play(command);
        int worked = 0;
        // The cap ends the test with a failed count if a player never stops; the longest row needs
        // 384 frames.
        while (WorkingOn(command) == 1 && worked < 2000)
        {
            Step();
            worked++;
        }

        Assert.Equal(frames, worked);
        var played = Assert.Single(Recorder.Played);
        Assert.Equal(pitch, played.Voice.Pitch);
        Assert.Equal(loop, played.Voice.Loop);
        Assert.Equal(_audio.Effects, played.Voice.Group);
        // Without a delay the voice reaches the device one frame after the request; with the 1 s
        // delay it does so at frame 64.
        Assert.Equal(delay > 0f ? 64 : 1, played.Frame - requested);
    }

    [Fact]
    public void An_unlimited_loop_works_until_it_is_stopped_and_a_delayed_start_counts_against_the_limit()
    {
        LoadManager();
        var loop = _audio.Command(2f, c => c.loopCfg.active = true);
        Play(loop);
        // Twenty seconds is ten times the clip's length, far past a single pass.
        Step(64 * 20);
        Assert.Equal(1, WorkingOn(loop));

        var delayed = _audio.Command(1f, c =>
        {
            c.startCfg.delay = 1f;
            c.limitCfg.maxInstancePertime = 1;
        });
        Play(delayed);
        // Half of the delay has passed and nothing has sounded, but the waiting player already
        // fills the limit of 1, so the second request is dropped.
        Step(32);
        Play(delayed);
        Assert.Equal(1, WorkingOn(delayed));
    }

    [Fact]
    public void When_every_player_works_the_pool_grows_by_one_named_after_its_place()
    {
        LoadManager();
        // Five requests in one frame need the per-frame limit off, and the 10 s clip keeps every
        // player busy when the sixth arrives.
        var command = _audio.Command(10f, c => c.limitPerFrameCfg.active = false);
        Assert.Equal(["Player_0", "Player_1", "Player_2", "Player_3", "Player_4"], _manager.Players.Select(p => p.Name));
        Play(command, 5);
        Assert.Equal(5, _manager.Players.Count);
        Play(command);

        Assert.Equal(6, _manager.Players.Count);
        Assert.Equal("Player_5", _manager.Players[5].Name);
        Assert.Same(command, _manager.Players[5].Command);
        Assert.True(_manager.Players[5].IsWorking());
    }

    [Fact]
    public void Random_clips_with_an_empty_list_play_nothing_and_log_the_configuration_error()
    {
        LoadManager();
        // The fixture has given the command a basic clip, but with random clips on it does not
        // stand in for the empty list.
        var command = _audio.Command(configure: c => c.randomCfg.active = true);
        using var log = new ErrorLog();
        Play(command);
        Step();
        Assert.Equal(0, Working);
        Assert.Empty(Recorder.Played);
        Assert.Contains(log.Errors, e => e.Contains("no clip to play"));
    }

    // (channel, off) → the parameter at −80 dB, the mute query, and what is stored (the master never is).
    [Theory]
    [InlineData("BGM", "MusicVolume", "AudioMuteBGM")]
    [InlineData("SFX", "EffectsVolume", "AudioMuteSGX")]
    [InlineData("All", "MasterVolume", null)]
    public void Muting_a_channel_sets_its_parameter_to_silence_and_stores_music_and_effects_only(string channel, string parameter, string? key)
    {
        LoadManager();
        Host.Invoke(() =>
        {
            if (channel == "BGM") _manager.ActiveVolumeBGM(false);
            else if (channel == "SFX") _manager.ActiveVolumeSFX(false);
            else _manager.ActiveVolumeAll(false);
        });

        Assert.True(_audio.Mixer.GetFloat(parameter, out float decibels));
        Assert.Equal(-80f, decibels);
        Assert.Equal((channel == "BGM", channel == "SFX", channel == "All"), (_manager.IsMutingBGM, _manager.IsMutingSFX, _manager.IsMutingAll));
        // The fallback of -1 shows that both keys exist: the channel left alone is stored as 0,
        // not left out. For the master the key is null, so both must be 0.
        Assert.Equal(key == "AudioMuteBGM" ? 1 : 0, StoredSettings.GetInt("AudioMuteBGM", -1));
        Assert.Equal(key == "AudioMuteSGX" ? 1 : 0, StoredSettings.GetInt("AudioMuteSGX", -1));
        Assert.False(StoredSettings.HasKey("AudioMuteAll"));

        Host.Invoke(() => _manager.ActiveVolumeAll(true));
        Host.Invoke(() => _manager.ActiveVolumeBGM(true));
        Host.Invoke(() => _manager.ActiveVolumeSFX(true));
        Assert.Equal((false, false, false), (_manager.IsMutingBGM, _manager.IsMutingSFX, _manager.IsMutingAll));
        Assert.Equal(0, StoredSettings.GetInt("AudioMuteBGM", -1) + StoredSettings.GetInt("AudioMuteSGX", -1));
    }

    // Stored value → muted at the next start: only 1 mutes; every value is stored back as 0 or 1.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Stored_mutes_are_applied_at_the_managers_first_frame(int stored, bool muted)
    {
        Host.Settings.SetInt("AudioMuteBGM", stored);
        LoadManager();
        Assert.Equal(muted, _manager.IsMutingBGM);
        Assert.False(_manager.IsMutingSFX);
        Assert.Equal(muted ? 1 : 0, StoredSettings.GetInt("AudioMuteBGM"));
        Assert.Equal(0, StoredSettings.GetInt("AudioMuteSGX", -1));
    }

    [Fact]
    public void A_manager_without_a_mixer_plays_sounds_but_leaves_the_stored_mutes_alone()
    {
        // A stored 1 reveals any write, because a manager that saved its unmuted state would turn
        // it into 0.
        Host.Settings.SetInt("AudioMuteBGM", 1);
        LoadManager(configured: false);
        Play(_audio.Command());
        Step();
        Assert.Single(Recorder.Played);

        Host.Invoke(() => _manager.ActiveVolumeSFX(false));
        // Changing the scene and destroying the manager must not save the mutes either, even after
        // the call that switched the effects off.
        LoadScene(() => new SceneObject("Next"));
        Host.Invoke(() => Objects.DestroyImmediate(_manager.SceneObject));

        Assert.Equal(1, StoredSettings.GetInt("AudioMuteBGM"));
        Assert.False(StoredSettings.HasKey("AudioMuteSGX"));
    }
}
