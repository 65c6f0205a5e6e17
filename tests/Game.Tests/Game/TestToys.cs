using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Game;

/// <summary>
/// Ball toys for tests: one template per kind (a rigid body, a sphere collider of radius 0.5, a mesh renderer and
/// a <see cref="ToyView"/> on the toy layer), copied the way the spawner does, and a floor for them to lie on.
/// </summary>
public sealed class TestToys
{
    public const int ToyLayer = 8;
    public const int ToyMask = 1 << ToyLayer;

    private readonly Dictionary<string, SceneObject> _templates = new(StringComparer.Ordinal);

    public TestToys(ToyViewClassListVariable? ground = null) => Ground = ground ?? new ToyViewClassListVariable();

    /// <summary>The on-ground list every toy joins.</summary>
    public ToyViewClassListVariable Ground { get; }

    /// <summary>The template of <paramref name="kind"/>, made on first use.</summary>
    public SceneObject Template(string kind)
    {
        if (_templates.TryGetValue(kind, out var template)) return template;
        template = SceneObject.CreateTemplate(kind);
        template.Layer = ToyLayer;
        template.AddComponent<Rigidbody>();
        template.AddComponent<SphereCollider>().Radius = 0.5f;
        template.AddComponent<MeshRenderer>();
        template.AddComponent<ToyView>().activeToyListVar = Ground;
        _templates[kind] = template;
        return template;
    }

    /// <summary>A copy of the kind's template at <paramref name="position"/>, its kind set as the spawner sets it.</summary>
    public ToyView Spawn(string kind, Vector3 position, string? name = null)
    {
        var template = Template(kind);
        var copy = Objects.Instantiate(template);
        copy.Name = name ?? kind;
        copy.Transform.Position = position;
        var toy = copy.GetComponent<ToyView>()!;
        toy.rootTemplate = template;
        return toy;
    }

    /// <summary>A static floor whose top face is the plane z = 0.</summary>
    public static void Floor()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, 0f, 0.5f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(100f, 100f, 1f);
    }
}
