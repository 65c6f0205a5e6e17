namespace ToyHeap.Engine;

/// <summary>Draws a mesh at its object's transform with a material; disable it to hide the mesh.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The mesh to draw; nothing is drawn while it is null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The surface look; <see cref="Material.Default"/> unless set.</summary>
    public Material Material { get; set; } = Material.Default;

    /// <summary>True when the mesh casts a shadow from the key light onto what lies under it; off unless set.</summary>
    public bool CastsShadows { get; set; }

    protected internal override void OnEnable() => RenderingSystem.Current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.Current.Remove(this);
}
