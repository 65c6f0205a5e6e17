using System.Collections.Frozen;
using System.Collections.Immutable;

namespace ToyHeap.Game.Content.Toys;

/// <summary>The catalogue of toy kinds, in a fixed order; each kind's mesh is built once, on first use.</summary>
public static class ToyShapes
{
    private static readonly Lazy<ImmutableArray<ToyShape>> Shapes = new(Build);
    private static readonly Lazy<FrozenDictionary<string, ToyShape>> ByName =
        new(() => Shapes.Value.ToFrozenDictionary(shape => shape.Name, StringComparer.Ordinal));

    /// <summary>Every toy kind, always in the same order.</summary>
    public static IReadOnlyList<ToyShape> All => Shapes.Value;

    /// <summary>The toy kind called <paramref name="name"/> (case-sensitive).</summary>
    /// <exception cref="KeyNotFoundException">No kind has that name.</exception>
    public static ToyShape Get(string name) =>
        ByName.Value.TryGetValue(name, out var shape) ? shape : throw new KeyNotFoundException($"No toy kind is called '{name}'.");

    public static bool TryGet(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ToyShape? shape) =>
        ByName.Value.TryGetValue(name, out shape);

    private static ImmutableArray<ToyShape> Build() =>
    [
        DuckToy.Create(),
        BeachBallToy.Create(),
        DieToy.Create(),
        DonutToy.Create(),
        MushroomToy.Create(),
        SnowmanToy.Create(),
        RocketToy.Create(),
        TeddyHeadToy.Create(),
        StarToy.Create(),
        HeartToy.Create(),
        CarToy.Create(),
        TrafficConeToy.Create(),
        MugToy.Create(),
        CupcakeToy.Create(),
        IceCreamToy.Create(),
        SpinningTopToy.Create(),
        RobotHeadToy.Create(),
        GiftBoxToy.Create(),
        LollipopToy.Create(),
        HamburgerToy.Create(),
        CherriesToy.Create(),
        WatermelonSliceToy.Create(),
        PlanetToy.Create(),
        PenguinToy.Create(),
    ];
}
