using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Art;

/// <summary>
/// The icons' cartoon look: each part gets a dark outline, a face lit from above and a soft gloss at its top,
/// and the whole icon a faint shadow below it.
/// </summary>
internal static class Sticker
{
    public const int Size = 128;
    public const float Outline = 7f;

    public static ArtPainter NewIcon() => new(Size, Size);

    /// <summary>The faint shadow under a whole icon; paint it first.</summary>
    public static void DropShadow(ArtPainter painter, SignedDistance silhouette) =>
        painter.Shadow(Shapes.Grow(silhouette, Outline), new Vector2(0f, 5f), 4f, ArtColors.Ink.WithAlpha(0.3f));

    /// <summary>A part: outline, a face shading from lighter at <paramref name="top"/> to <paramref name="face"/> at <paramref name="bottom"/>.</summary>
    public static void Part(ArtPainter painter, SignedDistance shape, Color face, Color outline, float top = 8f, float bottom = 120f)
    {
        painter.Fill(Shapes.Grow(shape, Outline), outline);
        painter.FillGradient(shape, ArtColors.Lighter(face, 0.35f), face, top, bottom);
    }

    /// <summary>A soft white highlight: <paramref name="gloss"/> clipped to <paramref name="shape"/>.</summary>
    public static void Gloss(ArtPainter painter, SignedDistance shape, SignedDistance gloss, float alpha = 0.55f) =>
        painter.Fill(Shapes.Intersect(Shapes.Grow(shape, -2f), gloss), Color.White.WithAlpha(alpha));
}
