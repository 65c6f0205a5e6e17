using System.Globalization;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The header clock's text: plain minutes, a colon and two-digit seconds ("2:05", "10:00", "0:09").
/// Texts are kept once made, so a running clock builds no new string once <see cref="Prepare"/> has run.
/// </summary>
public static class RemainTimeText
{
    /// <summary>The text before the first counted tick of a level.</summary>
    public const string NotStarted = "--:--";

    // Up to 100 minutes are kept; longer times are formatted anew each time.
    private const int CachedSeconds = 6000;
    private static readonly string?[] Cache = new string?[CachedSeconds];

    /// <summary>The text of <paramref name="seconds"/> remaining; a negative time shows as 0:00.</summary>
    public static string From(int seconds)
    {
        if (seconds < 0) seconds = 0;
        if (seconds >= CachedSeconds) return Format(seconds);
        return Cache[seconds] ??= Format(seconds);
    }

    /// <summary>Builds the texts from 0 to <paramref name="seconds"/> ahead, so the ticks that follow allocate nothing.</summary>
    public static void Prepare(int seconds)
    {
        int last = Math.Min(seconds, CachedSeconds - 1);
        for (int s = 0; s <= last; s++) Cache[s] ??= Format(s);
    }

    private static string Format(int seconds)
    {
        int minutes = seconds / 60;
        int rest = seconds % 60;
        var culture = CultureInfo.InvariantCulture;
        string restText = rest < 10 ? string.Format(culture, "0{0}", rest) : rest.ToString(culture);
        return string.Format(culture, "{0}:{1}", minutes, restText);
    }
}
