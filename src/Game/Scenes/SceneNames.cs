namespace ToyHeap.Game.Scenes;

/// <summary>The names scenes are registered and requested under.</summary>
public static class SceneNames
{
    public const string Start = "Start";
    public const string Tutorial = "Tutorial";
    public const string Home = "Home";
    public const string Level = "Level";
}
