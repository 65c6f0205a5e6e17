namespace ToyHeap.Game.Content.Levels;

/// <summary>The toy kinds grouped by theme: the box every player starts with and the groups that unlock as levels are passed.</summary>
public static class ToyGroups
{
    /// <summary>The group available from the start.</summary>
    public static readonly ToyGroupDefinition Default = new("ToyGroup.ToyBox", "Toy Box", 0,
        ["Duck", "BeachBall", "Die", "Rocket", "TeddyHead", "Star", "Heart", "Car"],
        ["Duck", "Rocket", "TeddyHead"]);

    /// <summary>The unlockable groups, in unlock order.</summary>
    public static readonly ToyGroupDefinition[] Unlockable =
    [
        new("ToyGroup.SnackTime", "Snack Time", 10,
            ["Donut", "Cupcake", "IceCream", "Lollipop", "Cherries", "WatermelonSlice", "Hamburger"],
            ["Cupcake", "IceCream", "Donut"]),
        new("ToyGroup.Playroom", "Playroom", 20,
            ["SpinningTop", "RobotHead", "GiftBox", "TrafficCone", "Mug"],
            ["RobotHead", "SpinningTop", "GiftBox"]),
        new("ToyGroup.FarAway", "Far Away", 30,
            ["Mushroom", "Snowman", "Penguin", "Planet"],
            ["Penguin", "Planet", "Snowman"]),
    ];
}
