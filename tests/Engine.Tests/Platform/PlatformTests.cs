/*
 * Checks services that game code reaches through static classes: random draws, the wall clock and
 * opening addresses. Each test creates its own EngineHost before using them, because the seed, the
 * time provider and the address opener come from that host's options.
 */
namespace ToyHeap.Engine.Tests;

public class PlatformTests
{
    [Fact]
    public void Random_integer_draws_exclude_the_upper_bound_and_float_draws_stay_within_both()
    {
        using var host = new EngineHost(new NullBackend(), TestOptions.Create(seed: 7));
        var seen = new HashSet<int>();
        // With 2000 draws over four values, a missing value is practically impossible, and a drawn
        // 4 would appear as a fifth element.
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(GameRandom.Range(0, 4));
            float f = GameRandom.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
        // Equal bounds leave no integer below the excluded upper one; the draw then gives the
        // lower bound.
        Assert.Equal(5, GameRandom.Range(5, 5));
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        int[] Draw()
        {
            // Disposed when Draw returns, so the second call starts afresh from seed 99 instead of
            // continuing the sequence.
            using var host = new EngineHost(new NullBackend(), TestOptions.Create(seed: 99));
            return Enumerable.Range(0, 8).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void The_wall_clock_follows_the_hosts_time_provider()
    {
        var fake = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        using var host = new EngineHost(new NullBackend(), TestOptions.Create(wallClock: fake));
        var before = WallClock.UtcNow;
        fake.Advance(TimeSpan.FromHours(25));
        Assert.Equal(TimeSpan.FromHours(25), WallClock.UtcNow - before);
    }

    [Theory]
    [InlineData("https://example.org/rate", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("rm -rf /", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        Uri? seen = null;
        // The opener only records the address, so no browser starts, and a null afterwards shows
        // that a refused address never reached it.
        using var host = new EngineHost(new NullBackend(), new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), UrlOpener = u => { seen = u; return true; } });
        Assert.Equal(opened, Application.OpenUrl(url));
        Assert.Equal(opened, seen != null);
    }
}
