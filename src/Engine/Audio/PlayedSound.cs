namespace ToyHeap.Engine;

/// <summary>One sound a <see cref="RecordingAudioDevice"/> was asked to start.</summary>
/// <param name="Id">The voice id the device gave it.</param>
/// <param name="Frame">The frame in which it started.</param>
/// <param name="Voice">What was asked for: clip, group, volume, gain, pitch and looping.</param>
public readonly record struct PlayedSound(int Id, long Frame, AudioVoice Voice);
