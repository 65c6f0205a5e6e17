using System.Numerics;

namespace ToyHeap.Desktop.Rendering;

/// <summary>How the lit shader reads a drawn shadow map: world to the light's clip space, and a texel's size in the map and in the world.</summary>
internal readonly record struct ShadowView(Matrix4x4 WorldToLight, float TexelInMap, float TexelInWorld)
{
    /// <summary>The view of a square map of <paramref name="mapSize"/> texels drawn through the light's view and orthographic projection.</summary>
    public static ShadowView Of(in Matrix4x4 lightView, in Matrix4x4 projection, int mapSize)
    {
        float mapWidthInWorld = 2f / projection.M11;
        return new ShadowView(lightView * projection, 1f / mapSize, mapWidthInWorld / mapSize);
    }
}
