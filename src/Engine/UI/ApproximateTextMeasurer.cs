using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>A font-less estimate for headless runs: each character is 0.55 of the size wide (0.6 bold), each line 1.2 high.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static ApproximateTextMeasurer Instance { get; } = new();

    /// <inheritdoc />
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return Vector2.Zero;
        int lines = 1, longest = 0, current = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            longest = Math.Max(longest, ++current);
        }
        return new Vector2(longest * fontSize * (bold ? 0.6f : 0.55f), lines * fontSize * 1.2f);
    }
}
