using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Tests.Home;

/// <summary>The home's lives icon in the top bar: the heart with the count, or the unlimited heart with none.</summary>
public sealed class LivesIconTests : HomeTest
{
    public static TheoryData<int, bool> Periods => new()
    {
        // unlimited hours granted on the home, the unlimited heart shown
        { 0, false },
        { 3, true },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void The_lives_icon_is_the_unlimited_heart_without_a_count_while_lives_are_unlimited(int hours, bool unlimited)
    {
        StartHome(reached: 2, lives: 3);
        if (hours > 0) Host.Invoke(() => Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory).ExpandUnlimitDuration(hours));
        Step(2);

        var icon = Objects.FindFirst<UserEneryIcon>()!;
        Assert.Same(unlimited ? GameSprites.HeartUnlimited : GameSprites.Heart, icon.energyImage!.Sprite);
        Assert.Equal(!unlimited, icon.energyText!.Enabled);
        Assert.Equal("3", icon.energyText.Value);
    }
}
