namespace ToyHeap.Engine;

/// <summary>The wall clock of the running host (local now and zone); tests replace its time provider.</summary>
public static class WallClock
{
    private static TimeProvider Provider => EngineHost.CurrentOrNull?.WallClock ?? TimeProvider.System;

    /// <summary>The local date and time now, in the provider's zone.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    /// <summary>The UTC date and time now.</summary>
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The local time zone.</summary>
    public static TimeZoneInfo LocalZone => Provider.LocalTimeZone;
}
