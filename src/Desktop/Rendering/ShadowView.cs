using System.Numerics;

namespace ToyHeap.Desktop.Rendering;

/// <summary>How the lit shader reads a drawn shadow map: world to the light's clip space, and a texel's size in the map and in the world.</summary>
internal readonly record struct ShadowView(Matrix4x4 WorldToLight, float TexelInMap, float TexelInWorld);
