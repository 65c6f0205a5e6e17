/*
 * Plays sources through the engine's audio system and reads what reached the device from its
 * recorder, so no sound hardware is needed. The constructor builds a mixer with two groups and
 * exposes their volumes and the master's by name, which the volume tests then set. Source creates
 * a player inside Host.Invoke, and a test calls Play the same way. A voice reaches the recorder
 * only when the host steps a frame, so tests step before looking at Played, the voices started so
 * far, or Sounding, those still going.
 */
namespace ToyHeap.Engine.Tests.Audio;

/// <summary>Sources played in a headless host, heard by the recording device.</summary>
public class AudioTests : HostTest
{
    private readonly AudioMixer _mixer = new();
    private readonly AudioMixerGroup _music;
    private readonly AudioMixerGroup _effects;

    public AudioTests()
    {
        _music = _mixer.AddGroup("Music");
        _effects = _mixer.AddGroup("Effects");
        _mixer.ExposeVolume(_mixer.Master, "MasterVolume");
        _mixer.ExposeVolume(_music, "MusicVolume");
        _mixer.ExposeVolume(_effects, "EffectsVolume");
    }

    private RecordingAudioDevice Recorder => Host.GetSystem<AudioSystem>().Recorder!;

    /// <summary>
    /// Silent samples at 1000 a second, so 0.25 s becomes 250 samples; only the length matters to
    /// these tests.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    private AudioSource Source(AudioClip clip, AudioMixerGroup? group = null)
    {
        AudioSource source = null!;
        Host.Invoke(() =>
        {
            source = new SceneObject("Player").AddComponent<AudioSource>();
            source.Clip = clip;
            source.OutputAudioMixerGroup = group;
        });
        return source;
    }

    [Fact]
    public void A_sound_starts_at_the_end_of_its_frame_with_the_settings_it_has_then()
    {
        var source = Source(Clip("Pop", 1f), _effects);
        Host.Invoke(() =>
        {
            // Play comes before the volume and pitch on purpose: the voice must still carry both,
            // as it is started at the end of the frame.
            source.Play();
            source.Volume = 0.5f;
            source.Pitch = 1.5f;
        });
        Assert.Empty(Recorder.Played);

        Host.Step(Frame);

        var played = Assert.Single(Recorder.Played);
        // Volume and gain are both 0.5 because the mixer's groups still stand at full volume.
        Assert.Equal(new AudioVoice(source.Clip!, _effects, 0.5f, 0.5f, 1.5f, false), played.Voice);
        Assert.Equal(Host.FrameCount, played.Frame);
        Assert.True(source.IsPlaying);
    }

    // A clip of 1 s at 64 frames a second: it sounds for its length divided by the pitch, unless it loops.
    [Theory]
    [InlineData(1f, false, 64)]
    [InlineData(2f, false, 32)]
    [InlineData(0.5f, false, 128)]
    [InlineData(1f, true, -1)]
    public void A_sound_plays_for_its_length_over_its_pitch(float pitch, bool loop, int frames)
    {
        var source = Source(Clip("Tone", 1f));
        Host.Invoke(() =>
        {
            source.Pitch = pitch;
            source.Loop = loop;
            source.Play();
        });
        Host.Step(Frame);
        int heard = 0;
        // The cap ends the loop for a looping source, which would otherwise keep it running for
        // ever.
        while (source.IsPlaying && heard < 1000)
        {
            Host.Step(Frame);
            heard++;
        }

        // A negative count in the data means the sound never ends, so the cap of 1000 is reached
        // and one voice still sounds.
        Assert.Equal(frames < 0 ? 1000 : frames, heard);
        Assert.Equal(frames < 0 ? 1 : 0, Recorder.Sounding.Count);
    }

    // Master and group volumes in decibels multiply on the way out; −80 dB and below is silence.
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6.0206f, 0f, 0.5f)]
    [InlineData(0f, -20f, 0.1f)]
    [InlineData(-6.0206f, -20f, 0.05f)]
    [InlineData(0f, -80f, 0f)]
    [InlineData(-80f, 0f, 0f)]
    public void Group_volumes_set_through_exposed_parameters_scale_what_is_heard(float masterDb, float musicDb, float gain)
    {
        var source = Source(Clip("Loop", 4f), _music);
        Host.Invoke(() =>
        {
            source.Volume = 0.8f;
            source.Loop = true;
            source.Play();
        });
        Host.Step(Frame);

        // The volumes change while the voice is sounding, so the next step has to pass the new
        // gain on to a voice already started.
        Assert.True(_mixer.SetFloat("MasterVolume", masterDb));
        Assert.True(_mixer.SetFloat("MusicVolume", musicDb));
        Host.Step(Frame);

        Assert.True(_mixer.GetFloat("MusicVolume", out float read));
        Assert.Equal(musicDb, read);
        var sounding = Assert.Single(Recorder.Sounding);
        // With −6.0206 dB on the master (0.5) and −20 dB on the music (0.1), the gain is 0.8 ×
        // 0.05 = 0.04. The source's own volume stays at 0.8 beside it.
        Assert.Equal(0.8f * gain, sounding.Voice.Gain, 4);
        Assert.Equal(0.8f, sounding.Voice.Volume);
    }

    [Fact]
    public void Unknown_parameters_are_refused()
    {
        Assert.False(_mixer.SetFloat("Nope", -80f));
        Assert.False(_mixer.GetFloat("Nope", out _));
    }

    [Fact]
    public void Stopping_disabling_or_replaying_ends_the_voice_at_once()
    {
        var source = Source(Clip("Music", 10f), _music);
        Host.Invoke(source.Play);
        Host.Step(Frame);
        Host.Invoke(source.Stop);
        Assert.False(source.IsPlaying);
        Assert.Empty(Recorder.Sounding);

        Host.Invoke(source.Play);
        Host.Step(Frame);
        // Playing again while the second voice sounds replaces it: three voices were started in
        // all, but one is left.
        Host.Invoke(source.Play);
        Host.Step(Frame);
        Assert.Single(Recorder.Sounding);
        Assert.Equal(3, Recorder.Played.Count);

        Host.Invoke(() => source.SceneObject.SetActive(false));
        Assert.False(source.IsPlaying);
        Assert.Empty(Recorder.Sounding);
        // Play on a source whose object is inactive starts nothing, so the count stays at three.
        Host.Invoke(source.Play);
        Host.Step(Frame);
        Assert.Equal(3, Recorder.Played.Count);
    }

    [Fact]
    public void A_device_that_cannot_sound_is_skipped_and_the_source_still_keeps_time()
    {
        Host.GetSystem<AudioSystem>().Device = new DeadDevice();
        var source = Source(Clip("Pop", 0.25f));
        Host.Invoke(source.Play);
        // At 64 frames a second the 0.25 s clip lasts 16 frames: it still plays after 8 and is
        // over after 17, although no device voice exists to report its end.
        Host.StepFrames(8, Frame);
        Assert.True(source.IsPlaying);
        Host.StepFrames(9, Frame);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Refuses each voice by returning −1 from Start, and throws if the audio system then tries to
    /// change or stop a voice it never got.
    /// </summary>
    private sealed class DeadDevice : IAudioDevice
    {
        public int Start(in AudioVoice voice) => -1;
        public void Change(int id, in AudioVoice voice) => throw new InvalidOperationException("no voice was started");
        public void Stop(int id) => throw new InvalidOperationException("no voice was started");
        public void Tick() { }
        public void Close() { }
    }
}
