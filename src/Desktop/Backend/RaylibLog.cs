using Raylib_cs;

namespace ToyHeap.Desktop.Backend;

/// <summary>How much of raylib's own log reaches the console.</summary>
internal static class RaylibLog
{
    /// <summary>Warnings and errors only: raylib's info lines describe every texture and shader it loads.</summary>
    public const TraceLogLevel Level = TraceLogLevel.Warning;
}
