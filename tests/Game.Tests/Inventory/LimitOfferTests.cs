using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>The limited offer's end: fixed and saved when first built, renewed in answers once it has passed.</summary>
public sealed class LimitOfferTests : InventoryTest
{
    private const string File = "fg4y4677ywret7.data";

    private UserLimitOfferInventory Offer => Open(PlayerDataAssets.UserLimitOfferInventory);

    [Fact]
    public void The_end_is_saved_as_soon_as_it_is_built_and_kept_by_the_next_run()
    {
        Assert.Equal(Start.AddHours(48), Offer.GetEndOfferTime());
        Assert.True(System.IO.File.Exists(DataFile(File)));
        Clock.Advance(TimeSpan.FromHours(5));
        Restart();

        Assert.Equal(Start.AddHours(48), Offer.GetEndOfferTime());
    }

    [Theory]
    [InlineData(10, 48)]   // ended 10 minutes ago: each read answers a full period from now
    [InlineData(-30, 0.5)] // still running
    public void A_passed_end_is_answered_as_a_new_period_from_now_without_being_stored(double endedMinutesAgo, double answerInHours)
    {
        var storedEnd = Start.AddMinutes(-endedMinutesAgo);
        Offer._data = new() { offerEndTime = BinaryDateTime.FromLocal(storedEnd) };

        Assert.Equal(Now.AddHours(answerInHours), Offer.GetEndOfferTime());
        Clock.Advance(TimeSpan.FromMinutes(1));
        if (endedMinutesAgo > 0) Assert.Equal(Now.AddHours(48), Offer.GetEndOfferTime());
        Assert.Equal(storedEnd, BinaryDateTime.ToLocal(Offer._data!.offerEndTime));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(63)]
    [InlineData(12_345)]
    public void The_end_is_a_whole_number_of_ticks_from_now_whatever_tick_now_falls_on(long ticks)
    {
        Clock.Advance(TimeSpan.FromTicks(ticks));

        Assert.Equal(Now.AddHours(48).Ticks, BinaryDateTime.ToLocal(Offer._data!.offerEndTime).Ticks);
        Offer._data = new() { offerEndTime = BinaryDateTime.FromLocal(Now.AddMinutes(-1)) };
        Assert.Equal(Now.AddHours(48).Ticks, Offer.GetEndOfferTime().Ticks);
    }

    [Fact]
    public void An_end_more_than_a_period_ahead_of_a_clock_set_back_in_play_is_held_a_period_from_now()
    {
        // Loaded before the clock went back ten hours: the record is in memory, not read again.
        Offer._data = new() { offerEndTime = BinaryDateTime.FromLocal(Now.AddHours(58)) };

        Assert.Equal(Now.AddHours(48), Offer.GetEndOfferTime());
        Assert.Equal(Now.AddHours(48), BinaryDateTime.ToLocal(Offer._data!.offerEndTime));
    }
}
