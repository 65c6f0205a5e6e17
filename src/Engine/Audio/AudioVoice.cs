namespace ToyHeap.Engine;

/// <summary>What a device is asked to sound for one source: the clip, its group, the source volume, the resulting gain, pitch and looping.</summary>
/// <param name="Clip">The clip to play.</param>
/// <param name="Group">The mixer group the source plays into; none plays straight to the output.</param>
/// <param name="Volume">The source's own volume, 0 to 1.</param>
/// <param name="Gain">The volume the device applies: the source volume times every group's gain on the way to the master.</param>
/// <param name="Pitch">Playback speed; 2 plays an octave higher in half the time.</param>
/// <param name="Loop">Whether the clip starts over at its end.</param>
public readonly record struct AudioVoice(AudioClip Clip, AudioMixerGroup? Group, float Volume, float Gain, float Pitch, bool Loop);
