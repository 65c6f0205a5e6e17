namespace ToyHeap.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "frame":
                FrameLoopBenchmark.Run();
                return 0;
            case "picking":
                PickingBenchmark.Run();
                return 0;
            case "pile":
                PileBenchmark.Run();
                return 0;
            default:
                Console.WriteLine("usage: dotnet run -c Release --project bench/ToyHeap.Bench -- frame|picking|pile");
                return 1;
        }
    }
}
