using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Ui;

/// <summary>
/// A page's second arrangement for a window wide enough to hold it: a wider, lower panel with its parts side by
/// side, so a landscape window shows the page at a readable size instead of a portrait card squeezed into its
/// height. It switches both ways as the window changes; the kit's ribbon, cross, coins and notice follow the
/// panel's edges by themselves.
/// </summary>
public sealed class WideArrangement : Component
{
    /// <summary>Canvas units left free beside the wide panel.</summary>
    private const float SideMargin = 60f;

    private readonly List<(RectTransform Part, Vector2 Tall, Vector2 Wide)> _moves = new();
    private RectTransform? _panel, _canvas;
    private Vector2 _tallSize, _tallAt, _wideSize, _wideAt;
    private bool? _wide;

    /// <summary>A wide arrangement on <paramref name="page"/> that puts its <paramref name="panel"/> at <paramref name="size"/> and <paramref name="at"/>.</summary>
    public static WideArrangement On(SceneObject page, RectTransform panel, Vector2 size, Vector2 at)
    {
        var wide = page.AddComponent<WideArrangement>();
        wide.Panel(panel, size, at);
        return wide;
    }

    /// <summary>Arranges <paramref name="panel"/> at <paramref name="size"/> and <paramref name="at"/> on a wide window.</summary>
    public void Panel(RectTransform panel, Vector2 size, Vector2 at)
    {
        (_panel, _tallSize, _tallAt) = (panel, panel.SizeDelta, panel.AnchoredPosition);
        (_wideSize, _wideAt) = (size, at);
    }

    /// <summary>Moves <paramref name="part"/> to <paramref name="at"/> on a wide window, from where it stands now.</summary>
    public void Place(RectTransform part, Vector2 at) => _moves.Add((part, part.AnchoredPosition, at));

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();

    private void Arrange()
    {
        _canvas ??= _panel?.RootCanvas?.RectTransform;
        if (_panel == null || _canvas == null) return;
        bool wide = _canvas.Size.X >= _wideSize.X + 2f * SideMargin;
        if (wide == _wide) return;
        _wide = wide;
        _panel.SizeDelta = wide ? _wideSize : _tallSize;
        _panel.AnchoredPosition = wide ? _wideAt : _tallAt;
        foreach (var move in _moves) move.Part.AnchoredPosition = wide ? move.Wide : move.Tall;
    }
}
