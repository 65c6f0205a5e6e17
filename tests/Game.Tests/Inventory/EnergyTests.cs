using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>Energy refill and unlimited periods on the fake wall clock (5 of energy at most, one per 30 minutes).</summary>
public sealed class EnergyTests : InventoryTest
{
    private UserEnergyInventory Energy => Open(PlayerDataAssets.UserEnergyInventory);
    private UserUnlimitEnergyInventory Unlimited => Open(PlayerDataAssets.UserUnlimitEnergyInventory);

    private void SetEnergy(int energy, double stampMinutesAgo) => Energy._data = new UserEnergyInventory.SaveForm
    {
        energyRemain = energy,
        lastDeductEnergy = BinaryDateTime.FromLocal(Now.AddMinutes(-stampMinutesAgo)),
    };

    [Theory]
    [InlineData(2, 75, 4, 15)]   // two periods served, 15 minutes into the third
    [InlineData(0, 180, 5, 0)]   // six periods, clamped to the maximum: the stamp is now
    [InlineData(4, 29.99, 4, 29.99)]
    [InlineData(4, 30, 5, 0)]
    [InlineData(3, -10, 3, 0)]   // a stamp in the future counts as now: nothing yet, the period runs from now
    public void The_idle_refill_grants_whole_periods_and_keeps_the_minutes_served(int energy, double minutesAgo, int expected, double stampAgo)
    {
        SetEnergy(energy, minutesAgo);

        Energy.CheckFillEneryAfterIdleTime();

        Assert.Equal(expected, Energy._data!.energyRemain);
        if (expected != energy) Assert.Equal(expected, Open(PlayerDataAssets.UserRemainEnergy).Value);
        Assert.Equal(Now.AddMinutes(-stampAgo), Energy.GetLastTimeDeductEnergy(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Spending_restarts_the_period_and_the_full_moment_follows_the_missing_energy()
    {
        Assert.True(Energy.IsFull());
        Clock.Advance(TimeSpan.FromMinutes(10));

        Energy.DecreaseOneEnergy();
        Energy.DecreaseOneEnergy();

        Assert.Equal(3, Open(PlayerDataAssets.UserRemainEnergy).Value);
        Assert.Equal(Now, Energy.GetLastTimeDeductEnergy());
        Assert.Equal(Now.AddMinutes(60), Energy.GetNextTimeWhenFullEnergy());
        Restart();
        Assert.Equal(3, Energy._data!.energyRemain);
        Assert.Equal(Now, Energy.GetLastTimeDeductEnergy());
    }

    [Theory]
    [InlineData(null, 24, 24)]  // never unlimited
    [InlineData(-1.0, 24, 24)]  // run out an hour ago: starts from now
    [InlineData(2.0, 24, 26)]   // running: adds to its end
    public void Extending_unlimited_energy_adds_hours_to_a_running_period_or_starts_one_from_now(double? endInHours, int hours, double expectedInHours)
    {
        if (endInHours is { } end) Unlimited._data = new() { unlimitEnergyTime = BinaryDateTime.FromLocal(Now.AddHours(end)) };
        int raised = 0;
        Open(PlayerDataAssets.ExpandUnlimitDurationEvent).Subscribe(() => raised++);

        Unlimited.ExpandUnlimitDuration(hours);

        Assert.Equal(Now.AddHours(expectedInHours), Unlimited.GetExpireUnlimitEnergyTime());
        Assert.Equal(1, raised);
        Assert.True(Unlimited.IsInUnlimitEnergyDuration());
        SetNow(Now.AddHours(expectedInHours));
        Assert.False(Unlimited.IsInUnlimitEnergyDuration()); // the end instant itself is no longer unlimited
    }
}
