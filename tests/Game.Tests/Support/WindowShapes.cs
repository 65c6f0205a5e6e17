namespace ToyHeap.Game.Tests;

/// <summary>The window shapes the game is laid out for, from 9:16 to 21:9.</summary>
public static class WindowShapes
{
    /// <summary>Tall, near-square tall, wide, small wide and 21:9.</summary>
    public static TheoryData<int, int> TallToWide => new() { { 540, 960 }, { 768, 1024 }, { 1280, 720 }, { 960, 540 }, { 2560, 1080 } };

    /// <summary>Wide, small wide, 21:9 and 4:3: the landscape shapes, short for the pages.</summary>
    public static TheoryData<int, int> Landscape => new() { { 1280, 720 }, { 960, 540 }, { 2560, 1080 }, { 1024, 768 } };
}
