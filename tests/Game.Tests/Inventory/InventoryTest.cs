using Microsoft.Extensions.Time.Testing;
using ToyHeap.Engine;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>
/// Base of player-data tests: the game's catalogue in a headless host whose wall clock is a fake one, in a zone
/// an hour east of UTC, starting on 5 March 2026 at 10:00 local time. An empty scene is running, so an asset
/// that is opened loads, and <see cref="Restart"/> unloads it (it saves) so the next open reads its file afresh.
/// </summary>
public abstract class InventoryTest : GameHostTest
{
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+1", TimeSpan.FromHours(1), "Test+1", "Test+1");
    public static readonly DateTime Start = new(2026, 3, 5, 10, 0, 0);

    protected InventoryTest() : this(NewClock())
    {
    }

    private InventoryTest(FakeTimeProvider clock) : base(TestOptions.Create(wallClock: clock))
    {
        Clock = clock;
        GameContent.Install(Host);
        LoadScene(() => { });
    }

    protected FakeTimeProvider Clock { get; }

    /// <summary>The local time now.</summary>
    protected DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>The asset of that name, loaded.</summary>
    protected static T Open<T>(string name) where T : DataAsset => Assets.Get<T>(name);

    /// <summary>The asset of that key, loaded.</summary>
    protected static T Open<T>(AssetKey<T> key) where T : DataAsset => Assets.Get(key);

    /// <summary>What a new run does: every asset unloads (saving), and the next open creates and reads it anew.</summary>
    protected void Restart() => LoadScene(() => { });

    /// <summary>The full path of a file in the data folder.</summary>
    protected string DataFile(string name) => Path.Combine(Host.DataFolder, name);

    /// <summary>Moves the clock to a local time (forward only).</summary>
    protected void SetNow(DateTime local) => Clock.Advance(local - Now);

    private static FakeTimeProvider NewClock()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(Start, Zone.BaseUtcOffset).ToUniversalTime());
        clock.SetLocalTimeZone(Zone);
        return clock;
    }
}
