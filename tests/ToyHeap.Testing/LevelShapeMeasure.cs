using System.Globalization;
using System.Text;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level;

namespace ToyHeap.Testing;

/// <summary>
/// How a level looks in a window of one shape, measured headless when it first takes input: the median toy's size
/// on screen, the share of toy centres another toy covers, the bar's width and the play area's share of the window.
/// </summary>
public static class LevelShapeMeasure
{
    public sealed record Row(int Width, int Height, float MedianToyPixels, float CoveredShare, float BarPixels, float PlayAreaShare);

    /// <summary>Starts <paramref name="level"/> in a <paramref name="width"/> × <paramref name="height"/> window of a host of its own and measures it.</summary>
    public static Row Measure(int width, int height, int level, int seed = 1)
    {
        using var headless = HeadlessHost.InWindow(width, height, seed);
        var host = headless.Engine;
        if (!new SteadyLevelPlay(host, HeadlessHost.Frame).StartLevel(level)) throw new InvalidOperationException($"level {level} never started at {width}×{height}");

        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        var scratch = new List<MeshRenderer>();
        var sizes = SteadyLevelPlay.Ground.Value.Where(toy => toy.IsAlive())
            .Select(toy => ScreenBox.OfMeshes(camera, toy!.SceneObject, scratch).Size)
            .Select(size => MathF.Max(size.X, size.Y)).Order().ToList();
        float pixelsPerUnit = height / (2f * camera.OrthographicSize);
        float barTiles = LevelScene.BoxSpacing * 6 + LevelScene.BoxTileSize.X;
        var floor = TrayFrame.Floor(camera).Size;
        return new Row(width, height, sizes[sizes.Count / 2], PilePlayer.HiddenShare(), barTiles * pixelsPerUnit, floor.X * floor.Y / (width * height));
    }

    /// <summary>The level measured once for each of <paramref name="seeds"/>, each figure averaged over them.</summary>
    public static Row Average(int width, int height, int level, IReadOnlyList<int> seeds)
    {
        var rows = seeds.Select(seed => Measure(width, height, level, seed)).ToList();
        return new Row(width, height, rows.Average(row => row.MedianToyPixels), rows.Average(row => row.CoveredShare),
            rows.Average(row => row.BarPixels), rows.Average(row => row.PlayAreaShare));
    }

    public static string Table(IEnumerable<Row> rows)
    {
        var text = new StringBuilder("| window | median toy px | toy centres covered | bar px | play area share |\n|---|---|---|---|---|\n");
        foreach (var row in rows)
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {row.Width}×{row.Height} | {row.MedianToyPixels:0.0} | {row.CoveredShare * 100f:0.0}% | {row.BarPixels:0} | {row.PlayAreaShare * 100f:0.0}% |");
        return text.ToString();
    }
}
