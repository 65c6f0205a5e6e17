namespace ToyHeap.Engine;

/// <summary>A rectangle of texture pixels measured from the texture's top-left corner, as images store them.</summary>
public readonly record struct TextureRegion(int X, int Y, int Width, int Height);
