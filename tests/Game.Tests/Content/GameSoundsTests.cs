using ToyHeap.Engine;
using ToyHeap.Game.Content.Sounds;

namespace ToyHeap.Game.Tests.Content;

public class GameSoundsTests
{
    public static TheoryData<string> Names => new(GameSounds.All.Select(c => c.Name));

    private static AudioClip ClipNamed(string name) => GameSounds.All.Single(c => c.Name == name);

    // Loud enough to match each other and never clipped; effects short; silent at both ends so nothing clicks,
    // except the music loop, whose end must join its start without a jump.
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_is_normalised_short_and_free_of_clicks_at_its_ends(string name)
    {
        var clip = ClipNamed(name);
        var samples = clip.Samples;
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 0.85f);

        if (name == "Music")
        {
            Assert.InRange(clip.Length, 8f, 20f);
            float largestStep = 0f;
            for (int i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, "the loop jumps where it starts over");
            return;
        }
        Assert.InRange(clip.Length, 0.03f, 2f);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.True(samples.Take(8).All(s => MathF.Abs(s) < 0.05f), "the sound starts with a jump");
    }
}
