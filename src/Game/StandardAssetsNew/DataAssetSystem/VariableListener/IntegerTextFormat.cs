using System.Globalization;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// How the integer binders turn a number into text: the format text with the number as its argument, or with the
/// number grouped by threes ("#,###": commas, no digit at all for zero) when grouping is asked for.
/// </summary>
public static class IntegerTextFormat
{
    public const string DefaultFormat = "{0}";

    /// <summary>The number grouped by threes with commas; zero gives an empty text.</summary>
    public static string WithDecimalCommas(int number) => number.ToString("#,###", CultureInfo.InvariantCulture);

    /// <summary><paramref name="textFormat"/> with <paramref name="number"/> (or its grouped form) as the argument.</summary>
    public static string Format(string textFormat, int number, bool withDecimalCommas)
    {
        if (withDecimalCommas) return string.Format(CultureInfo.InvariantCulture, textFormat, WithDecimalCommas(number));
        // Counters that tick during play (stars, combo) show small plain numbers: those texts are made once.
        if (textFormat == DefaultFormat && (uint)number < CachedNumbers) return PlainNumbers[number];
        return string.Format(CultureInfo.InvariantCulture, textFormat, number);
    }

    private const int CachedNumbers = 1000;
    // Made up front, so a count rising to a number it never showed before allocates nothing either.
    private static readonly string[] PlainNumbers = MakePlainNumbers();

    private static string[] MakePlainNumbers()
    {
        var numbers = new string[CachedNumbers];
        for (int i = 0; i < numbers.Length; i++) numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        return numbers;
    }
}
