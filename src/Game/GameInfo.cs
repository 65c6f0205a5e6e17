namespace ToyHeap.Game;

/// <summary>The game's name as it shows in the window title.</summary>
public static class GameInfo
{
    public const string Title = "ToyHeap";
}
