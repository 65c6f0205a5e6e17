using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// The root of a piece of screen UI; it needs a <see cref="RectTransform"/>. A root canvas covers the whole screen
/// and is drawn over the world in <see cref="SortOrder"/>; a canvas inside another canvas draws in hierarchy order
/// with its parent's scale and order, and turning it off hides only its own subtree. Turning a canvas off hides
/// its elements from drawing and from pointer hits; their components keep running.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The default distance of the canvas plane in front of its camera.</summary>
    public const float DefaultPlaneDistance = 10f;

    /// <summary>Root canvases draw in ascending order (equal orders in hierarchy order); higher ones are on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>How the reference resolution scales to the screen; see <see cref="CanvasScaleMode"/>.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Fit;

    /// <summary>The screen size the layout is authored for, in canvas units: 1080 × 1920 portrait.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>Pixels per canvas unit with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale { get; set; } = 1f;

    /// <summary>
    /// The camera this canvas is drawn with, right after that camera's world (so a later camera can draw world
    /// objects over it), and whose view gives its elements their world positions; null draws it over everything
    /// and uses <see cref="Camera.Main"/> for world positions.
    /// </summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of the camera the elements' world positions lie, in world units.</summary>
    public float PlaneDistance { get; set; } = DefaultPlaneDistance;

    /// <summary>Screen pixels per canvas unit of this canvas's root canvas; always above zero.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root != this) return root.ScaleFactor;
            var screen = UIScreen.Size;
            float scale = ScaleMode switch
            {
                CanvasScaleMode.MatchWidth => screen.X / ReferenceResolution.X,
                CanvasScaleMode.MatchHeight => screen.Y / ReferenceResolution.Y,
                CanvasScaleMode.ConstantPixelSize => ConstantScale,
                _ => MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y),
            };
            return scale > 0f && float.IsFinite(scale) ? scale : 1f;
        }
    }

    /// <summary>The canvas's rectangle transform, or null when its object was created with a plain transform.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>True when no canvas stands above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The top-most canvas at or above this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } canvas) root = canvas;
            return root;
        }
    }

    /// <summary>The camera this canvas draws with: <see cref="WorldCamera"/> while it is enabled, else none (over everything).</summary>
    public Camera? DrawCamera => WorldCamera is { IsActiveAndEnabled: true } camera ? camera : null;

    protected internal override void Awake()
    {
        if (RectTransform == null)
            EngineLog.Error("Canvas on [{0}] needs a RectTransform; create its object with SceneObject.Create<RectTransform>", SceneObject.Name);
    }

    protected internal override void OnEnable() => UISystem.Current.Add(this);

    protected internal override void OnDisable() => UISystem.Current.Remove(this);
}
