using System.Globalization;
using ToyHeap.Engine;

namespace ToyHeap.Desktop;

/// <summary>
/// For the window tests: with TOYHEAP_FRAME_BYTES set to "FIRST COUNT", the program counts what frames FIRST to
/// FIRST + COUNT - 1 allocate on the main thread (input, logic and drawing alike) and prints one line with the sum
/// and the scene that was active.
/// Not a player's feature.
/// </summary>
internal static class FrameAllocationReport
{
    public const string Variable = "TOYHEAP_FRAME_BYTES";

    /// <summary>The line's start; the number of bytes follows it, then <see cref="SceneMark"/> and the scene's name.</summary>
    public const string Prefix = "Frames allocated on the main thread: ";

    public const string SceneMark = " bytes in scene ";

    public static void InstallFromEnvironment(EngineHost host)
    {
        string? wanted = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(wanted)) return;
        var parts = wanted.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
                              || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
        {
            Console.Error.WriteLine($"ToyHeap: {Variable} must be two whole numbers, the first frame and how many, not \"{wanted}\"");
            return;
        }
        // Marked at the same point of each frame, so the span holds whole frames, the drawing included.
        long frame = 0, start = 0;
        host.AddPhaseHandler(FramePhase.Input, () =>
        {
            frame++;
            if (frame == first) start = GC.GetAllocatedBytesForCurrentThread();
            else if (frame == first + count)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
                Console.WriteLine(Prefix + bytes.ToString(CultureInfo.InvariantCulture) + SceneMark + SceneLoader.ActiveSceneName);
            }
        });
    }
}
