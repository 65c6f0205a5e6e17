using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>Starting a benchmark whose host opens a window.</summary>
internal static class BenchWindow
{
    /// <summary>Starts <paramref name="host"/>; false, with the reason on stderr, when no window can be opened.</summary>
    public static bool TryStart(EngineHost host, string benchmark)
    {
        try
        {
            host.Start();
            return true;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"{benchmark}: {e.Message}; run it under xvfb-run -a");
            return false;
        }
    }
}
