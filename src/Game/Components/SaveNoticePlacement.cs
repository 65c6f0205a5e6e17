using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Scenes.Level;

namespace ToyHeap.Game.Components;

/// <summary>
/// Stands the save notice just under the home's top bar and the level's header, whichever reaches lower on this
/// window, so it hides none of their icons: centred between the home's rails on a portrait window, and on a
/// landscape one a little left of the middle, clear of the close button at the top right of a page that reaches
/// the window's top. Its pill is sized round its text at a size that reads on every window. It follows the
/// window's size and the text.
/// </summary>
public sealed class SaveNoticePlacement : Component
{
    /// <summary>The text's least height in window pixels.</summary>
    public const float LeastTextPixels = 14.5f;

    /// <summary>The text's height in units of the level's HUD, where that is more than <see cref="LeastTextPixels"/>.</summary>
    public const float TextUnits = 30f;

    /// <summary>Window pixels between the lower top bar and the pill.</summary>
    public const float GapPixels = 6f;

    /// <summary>On a landscape window, the pill's right edge stands this share of the window's height right of the middle.</summary>
    public const float LandscapeRightEdge = 0.15f;

    // The home's canvas fits 1080 × 1920, its column never larger.
    private static readonly Vector2 HomeReference = new(1080f, 1920f);

    public Canvas? canvas;
    public RectTransform? pill;
    public Text? message;

    private Vector2 _placedFor = new(-1f);
    private string? _placedText;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (canvas == null || pill == null || message == null || Screen.Width <= 0 || Screen.Height <= 0) return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (screen == _placedFor && ReferenceEquals(message.Value, _placedText)) return;
        (_placedFor, _placedText) = (screen, message.Value);

        // In the level's HUD units, so it stands and scales as the header it sits under.
        float scale = LevelFrameSizes.HudScale(screen);
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvas.ConstantScale = scale;
        message.FontSize = MathF.Max(TextUnits, LeastTextPixels / scale);

        float homeScale = MathF.Min(screen.X / HomeReference.X, screen.Y / HomeReference.Y);
        float homeTop = HomeColumnLayout.TopBarSpace * homeScale / scale;
        float top = MathF.Max(LevelFrameSizes.Header(screen.X > screen.Y), homeTop) + GapPixels / scale;

        var text = message.PreferredSize;
        var size = new Vector2(text.X + message.FontSize * 0.6f, text.Y + message.FontSize * 0.3f);
        pill.SizeDelta = size;
        float x = screen.X > screen.Y ? MathF.Min(0f, LandscapeRightEdge * screen.Y / scale - size.X / 2f) : 0f;
        pill.AnchoredPosition = new Vector2(x, -top - size.Y / 2f);
    }
}
