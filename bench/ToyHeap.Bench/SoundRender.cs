/*
 * Goes through the game's clips, writing each as a mono WAV file named after it and measuring its
 * samples as floats, before they are rounded to 16 bits.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content.Sounds;

namespace ToyHeap.Bench;

/// <summary>Writes every game sound to a 16-bit WAV file in a folder, to listen to or to plot, and prints its length and levels.</summary>
internal static class SoundRender
{
    public static int Run(string[] args)
    {
        string folder = args.Length > 0 ? args[0] : "sounds";
        Directory.CreateDirectory(folder);
        foreach (var clip in GameSounds.All)
        {
            var path = Path.Combine(folder, clip.Name + ".wav");
            Write(path, clip);
            float peak = 0f, sum = 0f;
            foreach (var s in clip.Samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
                sum += s * s;
            }
            float rms = MathF.Sqrt(sum / clip.Samples.Length);
            // Decibels are relative to an amplitude of 1, so a peak of 0.5 prints as -6.0 and
            // silence as minus infinity.
            Console.WriteLine($"{clip.Name,-8} {clip.Length,6:F3} s  peak {20 * MathF.Log10(peak),6:F1} dBFS  rms {20 * MathF.Log10(rms),6:F1} dBFS  first {clip.Samples[0]:F4} last {clip.Samples[^1]:F4}  {path}");
        }
        return 0;
    }

    /// <summary>
    /// BinaryWriter writes integers little-endian, as RIFF requires; the casts to short fix the
    /// field widths.
    /// </summary>
    private static void Write(string path, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: 4 for "WAVE", 24 for the format chunk and 8 for
        // the data header make 36.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        // Without the clamp, a sample beyond ±1 would not fit a short.
        foreach (var s in clip.Samples) writer.Write((short)(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
