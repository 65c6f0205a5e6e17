namespace ToyHeap.Game.Scenes;

/// <summary>The names scenes are registered and requested under.</summary>
public static class SceneNames
{
    public const string Start = "Start";
    public const string Level = "Level";
    public const string Tutorial = "Tutorial";
}
