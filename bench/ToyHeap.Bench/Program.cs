namespace ToyHeap.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("usage: dotnet run -c Release --project bench/ToyHeap.Bench -- <benchmark>");
        return 0;
    }
}
