/*
 * Draws the UI list in a projection where one unit is one pixel and the origin is the bottom left
 * corner. Draw sets up that state through Begin, sends each item to the sprite or text painter,
 * then puts the render state back for whatever is drawn next. The item supplies placement, tint
 * and look, while its graphic supplies the content. Depth testing is off, so list order alone
 * decides what covers what.
 */
using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Desktop.Fonts;
using ToyHeap.Engine;
using Color = ToyHeap.Engine.Color;
using EngineText = ToyHeap.Engine.Text;
using Image = ToyHeap.Engine.Image;

namespace ToyHeap.Desktop.UI;

/// <summary>
/// Draws the UI draw list in screen pixels with y up: images (plain, sliced, filled) and texts (outline, shadow,
/// bold), with the pressed look darker and the disabled look grey and flat.
/// </summary>
internal sealed class UIRenderer(SpritePainter sprites, TextPainter texts)
{
    private const float PressedShade = 0.82f;

    /// <summary>
    /// Scratch space refilled by each filled image, so its points hold only until the next one is
    /// drawn.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[ImageFill.MaxPoints];

    /// <summary>Draws <paramref name="items"/> in order over what is on the screen.</summary>
    public void Draw(List<UIDrawItem> items, Vector2 screen)
    {
        if (items.Count == 0) return;
        Begin(screen);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Graphic is Image image) DrawImage(item, image);
            else if (item.Graphic is EngineText text) DrawText(item, text);
        }
        // Also ends the state set by Begin without a matching BeginMode3D: it flushes the batch
        // and pops the projection pushed there. Culling is not part of it and is restored
        // separately.
        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Begin(Vector2 screen)
    {
        // Flushes what is already queued, which would otherwise be drawn with the new matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screen.X, 0, screen.Y, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    private void DrawImage(in UIDrawItem item, Image image)
    {
        var color = LookOf(item.Color, item.Look).ToRaylib();
        var origin = item.PointAt(Vector2.Zero);
        // The axes are whole edges of the element, so they carry its size and rotation; DrawText
        // uses axes of length one and passes the size separately.
        var frame = new SurfaceFrame(new Vector3(origin, 0f),
            new Vector3(item.PointAt(Vector2.UnitX) - origin, 0f),
            new Vector3(item.PointAt(Vector2.UnitY) - origin, 0f));
        var sprite = image.Sprite;
        switch (image.Type)
        {
            case ImageType.Filled:
                int count = image.GetFillShape(_fan);
                sprites.Fan(frame, sprite, color, _fan.AsSpan(0, count));
                break;
            // A sliced image with no sprite or no border falls through to the simple case.
            case ImageType.Sliced when sprite != null && !sprite.Border.IsZero:
                var size = item.Size;
                float slice = item.SliceScale;
                var border = sprite.Border;
                // Borders become fractions of the element, in the order left, bottom, right, top:
                // a border of 24 at slice scale 2 on a width of 400 gives 48 / 400 = 0.12.
                var edges = new Vector4(
                    Share(border.Left * slice, size.X), Share(border.Bottom * slice, size.Y),
                    Share(border.Right * slice, size.X), Share(border.Top * slice, size.Y));
                sprites.Sliced(frame, sprite, color, edges);
                break;
            default:
                sprites.Simple(frame, sprite, color);
                break;
        }
    }

    private void DrawText(in UIDrawItem item, EngineText text)
    {
        var size = item.Size;
        float radians = item.Rotation * (MathF.PI / 180f);
        var right = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var up = new Vector2(-right.Y, right.X);
        // Steps back half the size along the turned axes to the lower left corner: centre (100,
        // 50) and size (40, 20) give (80, 40) without rotation.
        var corner = item.Center - right * (size.X * 0.5f) - up * (size.Y * 0.5f);
        var frame = new SurfaceFrame(new Vector3(corner, 0f), new Vector3(right, 0f), new Vector3(up, 0f));

        // The item's alpha carries the canvas groups' fade; outlines and shadows fade with it.
        float groupAlpha = text.Color.A > 0f ? item.Color.A / text.Color.A : 0f;
        // Disabled text loses its shadow but keeps its outline, greyed.
        bool flat = item.Look == SelectableLook.Disabled;
        float scale = item.Scale;
        var style = new TextStyle(
            text.FontSize * scale,
            text.Alignment,
            text.Bold,
            LookOf(item.Color, item.Look).ToRaylib(),
            Faded(text.OutlineColor, groupAlpha, item.Look).ToRaylib(),
            text.OutlineWidth * scale,
            flat ? default : Faded(text.ShadowColor, groupAlpha, item.Look).ToRaylib(),
            text.ShadowOffset * scale);
        texts.Draw(frame, size, text.Value, style);
    }

    private static Color LookOf(Color color, SelectableLook look) => look switch
    {
        SelectableLook.Pressed => color.Shade(PressedShade),
        SelectableLook.Disabled => color.Greyed(),
        _ => color,
    };

    /// <summary>
    /// Applies the group fade before the look: if the text's alpha is 0.8 and the item's 0.4, the
    /// group alpha is 0.5 and a shadow of 0.3 fades to 0.15.
    /// </summary>
    private static Color Faded(Color color, float groupAlpha, SelectableLook look) =>
        LookOf(color.WithAlpha(color.A * groupAlpha), look);

    /// <summary>
    /// An element with no width or height gets 0 instead of a division by zero.
    /// </summary>
    private static float Share(float part, float whole) => whole > 0f ? part / whole : 0f;
}
