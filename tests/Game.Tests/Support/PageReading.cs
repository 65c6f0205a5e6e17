using ToyHeap.Engine;

namespace ToyHeap.Game.Tests;

/// <summary>Checks that a page reads on the window it is shown on: whole on screen, buttons apart, no text too small.</summary>
public static class PageReading
{
    /// <summary>The smallest line height, in window pixels, a page's text may be drawn at.</summary>
    public const float LeastTextPixels = 14f;

    /// <summary>A tall, a wide, a short and a 21:9 window, and a near-square one where the pages are about to take their wide shapes.</summary>
    public static TheoryData<int, int> Shapes => new() { { 540, 960 }, { 1280, 720 }, { 960, 540 }, { 2560, 1080 }, { 1200, 1000 } };

    /// <summary>Asserts <paramref name="root"/> is whole on screen with its buttons apart and draws no text under <see cref="LeastTextPixels"/>.</summary>
    public static void AssertReadable(EngineHost host, Transform root, string where)
    {
        PageLayout.AssertWholeAndButtonsApart(root, where);
        var texts = DrawnTexts.Under(host, root);
        Assert.True(texts.Count > 0, $"{where}: no text is drawn");
        foreach (var text in texts)
            Assert.True(text.Pixels >= LeastTextPixels - 0.01f, $"{where}: \"{text.Text.Value}\" is drawn {text.Pixels:0.#} px high");
    }

    /// <summary>As <see cref="AssertReadable"/>, noting what is wrong in <paramref name="failures"/>, so one run tells of every page.</summary>
    public static void Check(EngineHost host, Transform root, string where, List<string> failures)
    {
        try { AssertReadable(host, root, where); }
        catch (Xunit.Sdk.XunitException e) { failures.Add(e.Message); }
    }
}
