using System.Globalization;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>The countdown texts: hours, minutes and seconds with two digits each, the hours being the hours part (whole days are not shown).</summary>
public static class CountdownText
{
    /// <summary>"hh:mm:ss", or "mm:ss" when <paramref name="alwaysHours"/> is false and the hours part is 0.</summary>
    public static string Format(TimeSpan left, bool alwaysHours)
    {
        string minutesAndSeconds = TwoDigits(left.Minutes) + ":" + TwoDigits(left.Seconds);
        return alwaysHours || left.Hours != 0 ? TwoDigits(left.Hours) + ":" + minutesAndSeconds : minutesAndSeconds;
    }

    private static string TwoDigits(int value) =>
        value < 10 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
