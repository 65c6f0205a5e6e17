namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// What of the cameras' world a frame draws: all of it when the world shows; under the cover, where its first drawing
/// is spread over frames, the shadow map and meshes in one and the rest in the next.
/// </summary>
[Flags]
internal enum WorldParts
{
    Meshes = 1,
    Overlays = 2,
    All = Meshes | Overlays,
}
