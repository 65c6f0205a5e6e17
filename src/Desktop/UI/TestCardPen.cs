using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.Fonts;
using RlColor = Raylib_cs.Color;

namespace ToyHeap.Desktop.UI;

/// <summary>
/// What the stand-in cards drawn over the game (test ads, test purchases) share: the palette that marks them as
/// tests, and centred text in the game's font atlas (drawn through the text shader, since the atlas holds
/// distances). The atlas and the shader are the renderer's, so the font is made once.
/// </summary>
internal sealed class TestCardPen(FontAtlas font, TextShader shader)
{
    public static readonly RlColor Card = new(252, 248, 240, 255);
    public static readonly RlColor Ink = new(45, 52, 80, 255);
    public static readonly RlColor Soft = new(110, 118, 150, 255);
    public static readonly RlColor Tag = new(255, 196, 60, 255);
    public static readonly RlColor Go = new(90, 200, 120, 255);

    private readonly FontAtlas _font = font;
    private readonly TextShader _shader = shader;

    /// <summary>Draws <paramref name="text"/> centred on <paramref name="center"/> (window pixels, y down).</summary>
    public void Centered(string text, Vector2 center, float size, RlColor color)
    {
        float spacing = size * _font.Spacing;
        var measured = Raylib.MeasureTextEx(_font.Font, text, size, spacing);
        if (_font.IsFallback)
        {
            Raylib.DrawTextEx(_font.Font, text, center - measured / 2f, size, spacing, color);
            return;
        }
        // Plain letters: no outline, no shadow.
        _shader.Begin(default, default, Vector2.Zero, new Vector3(0f, 0f, _font.DistanceSpread));
        Raylib.DrawTextEx(_font.Font, text, center - measured / 2f, size, spacing, color);
        _shader.End();
    }
}
