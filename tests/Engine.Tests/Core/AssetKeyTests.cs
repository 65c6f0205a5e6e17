/*
 * Checks that a declared AssetKey leads to one shared asset, whether asked for by key or by name,
 * and that an equal name alone does not make another key valid.
 */
namespace ToyHeap.Engine.Tests.Core;

public sealed class AssetKeyTests : HostTest
{
    private static readonly AssetKey<Counter> Score = new("score", () => new Counter { Value = 5 });

    [Fact]
    public void A_declared_key_gives_one_asset_with_its_authored_values_under_its_name()
    {
        Assets.Declare(Score);

        var asset = Assets.Get(Score);

        Assert.Equal(5, asset.Value);
        Assert.Equal("score", asset.Name);
        Assert.Same(asset, Assets.Get(Score));
        Assert.Same(asset, Assets.Get<Counter>("score"));
    }

    [Fact]
    public void A_key_that_was_not_declared_finds_nothing_even_when_its_name_is_taken()
    {
        // Same name and type as Score but a separate key: unknown before anything is declared,
        // then refused as a clash once Score holds the name.
        var impostor = new AssetKey<Counter>("score", () => new Counter { Value = 7 });
        Assert.Throws<KeyNotFoundException>(() => Assets.Get(impostor));

        Assets.Declare(Score);
        Assert.Throws<InvalidOperationException>(() => Assets.Get(impostor));
        Assert.Throws<InvalidOperationException>(() => Assets.Declare(impostor));
        Assert.Equal(5, Assets.Get(Score).Value);
    }
}
