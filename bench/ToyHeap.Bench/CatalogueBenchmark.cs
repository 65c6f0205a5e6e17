using System.Diagnostics;
using System.Globalization;
using ToyHeap.Game.Content.Levels;

namespace ToyHeap.Bench;

/// <summary>
/// Every level of the catalogue and the first ten of its repeating tail, played from the game's first scene by the
/// test suite's pile player, three seeds each, at a tap every 0.6 s (or the seconds given): the table, the five
/// levels won with least time left, and the wall time the whole table took.
/// </summary>
internal static class CatalogueBenchmark
{
    private const int TailLevels = 10;
    private static readonly int[] Seeds = [1, 2, 3];

    public static int Run(string[] args)
    {
        float pace = args.Length > 0 ? float.Parse(args[0], CultureInfo.InvariantCulture) : PilePlayer.PersonsPace;
        int levels = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : LevelList.Levels.Length + TailLevels;
        var clock = Stopwatch.StartNew();
        var rows = new List<CataloguePlay.Row>();
        for (int level = 0; level < levels; level++)
            foreach (int seed in Seeds)
                rows.Add(CataloguePlay.Play(level, seed, pace));
        clock.Stop();

        Console.WriteLine($"catalogue: {levels} levels, {Seeds.Length} seeds each, a tap every {pace.ToString(CultureInfo.InvariantCulture)} s");
        Console.Write(CataloguePlay.Table(rows));
        Console.WriteLine("least time left:");
        Console.Write(CataloguePlay.Table(rows.OrderBy(row => row.Won ? row.TimeLeft : -1).Take(5)));
        int lost = rows.Count(row => !row.Won);
        Console.WriteLine($"{rows.Count - lost} of {rows.Count} won; the table took {clock.Elapsed.TotalSeconds:F1} s");
        return lost == 0 ? 0 : 1;
    }
}
