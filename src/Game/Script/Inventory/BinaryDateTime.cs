using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// The stored form of a date-time: a 64-bit integer with bit 63 set for a reading of the local clock and the
/// instant in UTC ticks in bits 0 to 61, the form .NET's <see cref="DateTime.ToBinary"/> gives a local time.
/// A value with bit 63 clear holds plain ticks; 0 reads as 0001-01-01, earlier than any real time.
/// </summary>
public static class BinaryDateTime
{
    private const long LocalFlag = long.MinValue;
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const long TicksCeiling = 0x4000_0000_0000_0000;

    /// <summary>The local time now, in the wall clock's zone.</summary>
    public static DateTime Now => WallClock.Now;

    /// <summary>The stored form of now.</summary>
    public static long NowBinary => FromLocal(WallClock.Now, WallClock.LocalZone);

    /// <summary>The stored form of <paramref name="local"/>, a time in <paramref name="zone"/>.</summary>
    public static long FromLocal(DateTime local, TimeZoneInfo zone)
    {
        long ticks = local.Ticks - zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)).Ticks;
        if (ticks < 0) ticks += TicksCeiling;
        return ticks | LocalFlag;
    }

    /// <summary>The stored form of <paramref name="local"/>, a time in the wall clock's zone.</summary>
    public static long FromLocal(DateTime local) => FromLocal(local, WallClock.LocalZone);

    /// <summary>
    /// The local time in <paramref name="zone"/> of a stored value. A value outside the range of dates (only a
    /// damaged or foreign file holds one) reads as the nearest end of the range rather than failing.
    /// </summary>
    public static DateTime ToLocal(long binary, TimeZoneInfo zone)
    {
        long ticks = binary & TicksMask;
        if ((binary & LocalFlag) == 0) return new DateTime(Clamp(ticks));
        if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
        ticks = Clamp(ticks);
        long offset = zone.GetUtcOffset(new DateTime(ticks, DateTimeKind.Utc)).Ticks;
        return new DateTime(Clamp(ticks + offset));
    }

    /// <summary>The local time in the wall clock's zone of a stored value.</summary>
    public static DateTime ToLocal(long binary) => ToLocal(binary, WallClock.LocalZone);

    /// <summary>The whole minutes from <paramref name="from"/> to <paramref name="to"/>, cut toward zero.</summary>
    public static long MinutesBetween(DateTime from, DateTime to) => (long)(to - from).TotalMinutes;

    /// <summary>True when the local date of now (year, month and day) differs from that of <paramref name="stamp"/>.</summary>
    public static bool IsOtherLocalDate(long stamp) => ToLocal(stamp).Date != Now.Date;

    /// <summary>
    /// <paramref name="stamp"/>, or the stored form of now when it reads later than now: a reading of the clock
    /// cannot lie ahead, so one from a clock set forward, or from a crafted file, counts as now.
    /// </summary>
    public static long NotAfterNow(long stamp) => ToLocal(stamp) > Now ? NowBinary : stamp;

    /// <summary><paramref name="from"/> plus <paramref name="hours"/> in whole ticks, held at the ends of the range of dates rather than failing.</summary>
    public static DateTime AddHoursClamped(DateTime from, long hours) => AddClamped(from, hours, TimeSpan.TicksPerHour);

    /// <summary><paramref name="from"/> plus <paramref name="minutes"/> in whole ticks, held at the ends of the range of dates rather than failing.</summary>
    public static DateTime AddMinutesClamped(DateTime from, long minutes) => AddClamped(from, minutes, TimeSpan.TicksPerMinute);

    // 128 bits hold any count of hours or minutes in ticks, so the sum is exact before it is held in range.
    private static DateTime AddClamped(DateTime from, long count, long unitTicks) =>
        new((long)Int128.Clamp(from.Ticks + (Int128)count * unitTicks, 0, DateTime.MaxValue.Ticks));

    private static long Clamp(long ticks) => Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks);
}
