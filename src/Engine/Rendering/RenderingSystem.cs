namespace ToyHeap.Engine;

/// <summary>
/// The drawable world a backend reads each frame: the enabled cameras, mesh renderers, outlines, sprite renderers
/// and world texts on active objects. Components enter when enabled and leave when disabled.
/// </summary>
public sealed class RenderingSystem : IEngineSystem
{
    private static readonly Func<SpriteRenderer, int> SpriteOrder = static s => s.SortingOrder;
    private static readonly Func<WorldText, int> TextOrder = static t => t.SortingOrder;

    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<Outline> _outlines = new();
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<WorldText> _texts = new();
    private readonly DrawOrderSorter<SpriteRenderer> _spriteSorter = new();
    private readonly DrawOrderSorter<WorldText> _textSorter = new();
    private bool _cameraOrderDirty;
    private EngineHost? _host;
    private long _coveredDrawAskedAt;

    internal static RenderingSystem Current => EngineHost.CurrentOrThrow.GetSystem<RenderingSystem>();

    /// <summary>Enabled cameras from the lowest depth to the highest (enabling order among equals): the drawing order.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (_cameraOrderDirty) SortCameras();
            return _cameras;
        }
    }

    /// <summary>The camera with the lowest depth, or null; see <see cref="Camera.Main"/>.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[0] : null;

    /// <summary>
    /// True while something opaque covers the whole window (a loading cover fully up): nobody sees the cameras'
    /// views, so a backend may draw only the canvases over everything.
    /// </summary>
    public bool WorldHidden { get; set; }

    /// <summary>
    /// Set by a backend whose first drawing of a new world is too slow for the frame that shows it: asked by
    /// <see cref="AskCoveredDraw"/>, it draws the hidden world once before the cover lifts. A backend that leaves it
    /// unset answers every ask at once.
    /// </summary>
    public bool DrawsWorldUnderCover { get; set; }

    /// <summary>True from <see cref="AskCoveredDraw"/> until the backend has drawn the hidden world once (<see cref="CoveredDrawDone"/>).</summary>
    public bool CoveredDrawPending { get; private set; }

    /// <summary>
    /// True while the backend should draw the hidden world: from the frame after the ask, whose own work (a new
    /// scene's first update) is enough for it.
    /// </summary>
    public bool CoveredDrawDue => CoveredDrawPending && (_host?.FrameCount ?? 0) > _coveredDrawAskedAt;

    /// <summary>Asks the backend to draw the world once under the cover, so the first frame that shows it only draws it again.</summary>
    public void AskCoveredDraw()
    {
        if (!DrawsWorldUnderCover) return;
        CoveredDrawPending = true;
        _coveredDrawAskedAt = _host?.FrameCount ?? 0;
    }

    /// <summary>Called by the backend once it has drawn the world asked for by <see cref="AskCoveredDraw"/>.</summary>
    public void CoveredDrawDone() => CoveredDrawPending = false;

    /// <summary>
    /// True in a frame that built, loaded, rehearsed, threw away or woke a scene, or that runs a woken scene's first
    /// updates: full enough that a backend adds no drawing of its own choosing to it.
    /// </summary>
    public bool SceneWorkThisFrame => _host?.Scenes.WorkedThisFrame ?? false;

    /// <summary>Enabled mesh renderers, in enabling order (meshes are depth-tested, so their order does not matter).</summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;

    /// <summary>Enabled outlines; each applies to the mesh renderers of its object and the object's children.</summary>
    public IReadOnlyList<Outline> Outlines => _outlines;

    /// <summary>Enabled sprite renderers, in enabling order.</summary>
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _sprites;

    /// <summary>Enabled world texts, in enabling order.</summary>
    public IReadOnlyList<WorldText> WorldTexts => _texts;

    /// <summary>Fills <paramref name="results"/> with the sprite renderers <paramref name="camera"/> sees, in drawing order.</summary>
    public void CollectSprites(Camera camera, List<SpriteRenderer> results) => _spriteSorter.Sort(camera, _sprites, SpriteOrder, results);

    /// <summary>Fills <paramref name="results"/> with the world texts <paramref name="camera"/> sees, in drawing order.</summary>
    public void CollectWorldTexts(Camera camera, List<WorldText> results) => _textSorter.Sort(camera, _texts, TextOrder, results);

    void IEngineSystem.Attach(EngineHost host) => _host = host;

    void IEngineSystem.Detach()
    {
        WorldHidden = false;
        CoveredDrawPending = false;
        _cameras.Clear();
        _meshRenderers.Clear();
        _outlines.Clear();
        _sprites.Clear();
        _texts.Clear();
    }

    internal void CameraOrderChanged() => _cameraOrderDirty = true;

    internal void Add(Camera camera)
    {
        _cameras.Add(camera);
        _cameraOrderDirty = true;
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshRenderer renderer) => _meshRenderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _meshRenderers.Remove(renderer);

    internal void Add(Outline outline) => _outlines.Add(outline);

    internal void Remove(Outline outline) => _outlines.Remove(outline);

    internal void Add(SpriteRenderer sprite) => _sprites.Add(sprite);

    internal void Remove(SpriteRenderer sprite) => _sprites.Remove(sprite);

    internal void Add(WorldText text) => _texts.Add(text);

    internal void Remove(WorldText text) => _texts.Remove(text);

    // Insertion sort: stable, allocation-free, and cameras are few.
    private void SortCameras()
    {
        for (int i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = camera;
        }
        _cameraOrderDirty = false;
    }
}
