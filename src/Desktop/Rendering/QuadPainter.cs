using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace ToyHeap.Desktop.Rendering;

/// <summary>Textured triangles and quads through rlgl's batch, in whatever view is loaded.</summary>
internal static class QuadPainter
{
    /// <summary>A quad from corners given counter-clockwise from the bottom-left, with their texture coordinates.</summary>
    public static void Quad(uint texture, RlColor color,
        Vector3 p0, Vector2 uv0, Vector3 p1, Vector2 uv1, Vector3 p2, Vector2 uv2, Vector3 p3, Vector2 uv3)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(p0, uv0);
        Vertex(p1, uv1);
        Vertex(p2, uv2);
        Vertex(p3, uv3);
        Rlgl.End();
    }

    public static void Triangle(uint texture, RlColor color, Vector3 p0, Vector2 uv0, Vector3 p1, Vector2 uv1, Vector3 p2, Vector2 uv2)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(p0, uv0);
        Vertex(p1, uv1);
        Vertex(p2, uv2);
        Rlgl.End();
    }

    /// <summary>The part of a frame between two fractions, with the texture coordinates at its corners (v runs down the texture).</summary>
    public static void Patch(uint texture, RlColor color, in SurfaceFrame frame,
        float fx0, float fy0, float fx1, float fy1, float u0, float v0, float u1, float v1)
    {
        if (fx1 <= fx0 || fy1 <= fy0) return;
        Quad(texture, color,
            frame.At(fx0, fy0), new Vector2(u0, v0),
            frame.At(fx1, fy0), new Vector2(u1, v0),
            frame.At(fx1, fy1), new Vector2(u1, v1),
            frame.At(fx0, fy1), new Vector2(u0, v1));
    }

    private static void Vertex(Vector3 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
