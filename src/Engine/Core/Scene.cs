namespace ToyHeap.Engine;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    internal Scene(string name, bool isKept = false)
    {
        Name = name;
        IsKept = isKept;
    }

    /// <summary>The name the scene was registered under.</summary>
    public string Name { get; }

    /// <summary>True for the scene of objects kept across scene loads.</summary>
    public bool IsKept { get; }

    /// <summary>The root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal List<SceneObject> Roots { get; } = new();

    /// <summary>False while the scene is being built: its objects wait to wake.</summary>
    internal bool IsRunning { get; set; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
