using ToyHeap.Engine;

namespace ToyHeap.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        using var host = new EngineHost();
        host.Run(maxFrames: 1);
        Console.WriteLine("ToyHeap: the window backend is not built yet.");
        return 0;
    }
}
