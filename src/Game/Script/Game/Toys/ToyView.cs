using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// One toy: its kind (<see cref="rootTemplate"/>, the template it was copied from), its physics parts and
/// renderer, and the small things other components do to a toy. It joins the on-ground list at its first
/// frame and leaves it when destroyed.
/// </summary>
public class ToyView : ConfiguredComponent
{
    public Rigidbody? mainRigid;
    public Collider? mainCollider;
    public MeshRenderer? mainRenderer;
    public ToyViewClassListVariable? activeToyListVar;

    /// <summary>The template this toy was copied from: two toys are of one kind exactly when these are the same object.</summary>
    public SceneObject? rootTemplate;

    /// <summary>The factor the bar put on this toy's scale when it boxed it, so a toy sent back regains its size.</summary>
    public float BoxScaleFactor { get; set; } = 1f;

    private static readonly List<Collider> Parts = new();
    private static readonly List<MeshRenderer> Renderers = new();

    /// <summary>Fills each empty reference from the toy's own object (the renderer also from its children).</summary>
    public void CacheComponents()
    {
        mainRigid ??= GetComponent<Rigidbody>();
        mainCollider ??= GetComponent<Collider>();
        mainRenderer ??= GetComponent<MeshRenderer>() ?? SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        rootTemplate ??= SceneObject;
    }

    protected override void OnBuilt()
    {
        CacheComponents();
        base.OnBuilt();
    }

    protected override void Start()
    {
        if (isFailedConfig) return;
        activeToyListVar?.Add(this);
    }

    protected override void OnDestroy()
    {
        if (isFailedConfig) return;
        activeToyListVar?.Remove(this);
    }

    /// <summary>Takes the toy out of the simulation: collider off, kinematic, no collision detection.</summary>
    public void DisablePhysics()
    {
        if (!isFailedConfig) SetPhysics(false);
    }

    /// <summary>Puts the toy back under physics: collider on, dynamic, collision detection on.</summary>
    public void EnablePhysics()
    {
        if (!isFailedConfig) SetPhysics(true);
    }

    public void SetActiveCollider(bool active)
    {
        if (isFailedConfig || !mainCollider.IsAlive()) return;
        SetColliders(active);
    }

    /// <summary>Spins the toy at <paramref name="rotateSpeed"/> degrees per second about its local axes.</summary>
    public void AutoRotate(Vector3 rotateSpeed)
    {
        if (isFailedConfig) return;
        // Kept and switched on and off, not added at every boxing: a pick allocates nothing.
        var spin = SceneObjectUtils.GetOrAddComponent<AutoRotateReactive>(this);
        spin.rotateSpeed = rotateSpeed;
        spin.Enabled = true;
    }

    public void DisableAutoRotate()
    {
        if (isFailedConfig) return;
        if (GetComponent<AutoRotateReactive>() is { } spin) spin.Enabled = false;
    }

    /// <summary>Fades an outline of <paramref name="color"/> in to <paramref name="thick"/>, replacing any running fade.</summary>
    public void ActiveOutline(Color color, float thick)
    {
        if (isFailedConfig) return;
        SceneObjectUtils.GetOrAddComponent<OutlineFade>(this).FadeIn(color, thick);
    }

    /// <summary>Fades the outline out and removes it, replacing any running fade; nothing without an outline.</summary>
    public void DeactiveOutline()
    {
        if (isFailedConfig) return;
        SceneObjectUtils.GetOrAddComponent<OutlineFade>(this).FadeOut();
    }

    /// <summary>True when the rigid body or the collider no longer exists.</summary>
    public bool IsPhysicsComponentDestroyed()
    {
        if (isFailedConfig) return false;
        return !mainRigid.IsAlive() || !mainCollider.IsAlive();
    }

    private void SetPhysics(bool on)
    {
        if (mainCollider.IsAlive()) SetColliders(on);
        SetShadows(on);
        if (!mainRigid.IsAlive()) return;
        mainRigid.IsKinematic = !on;
        mainRigid.DetectCollisions = on;
    }

    // A toy out of the pile (in the bar, on a page) casts no shadow: only the heap's toys have something under them.
    private void SetShadows(bool on)
    {
        SceneObject.GetComponentsInChildren(Renderers, includeInactive: true);
        foreach (var renderer in Renderers) renderer.CastsShadows = on;
        Renderers.Clear();
    }

    // Every part of a compound toy, the touch mesh included: a toy whose collider is off can be neither pushed nor touched.
    private void SetColliders(bool on)
    {
        SceneObject.GetComponentsInChildren(Parts, includeInactive: true);
        foreach (var part in Parts) part.Enabled = on;
        Parts.Clear();
    }
}
