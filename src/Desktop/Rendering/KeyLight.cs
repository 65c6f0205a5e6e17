using System.Numerics;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// The scene's lights for one view: a key light from the viewer's upper left, in front, that casts the shadows,
/// and a softer fill from the lower right so the key's far side keeps its shape.
/// </summary>
internal readonly record struct KeyLight
{
    private KeyLight(Vector3 toKey, Vector3 toFill, Vector3 toViewer, Vector3 up)
    {
        ToKey = toKey;
        ToFill = toFill;
        ToViewer = toViewer;
        Up = up;
    }

    /// <summary>From a surface towards the key light.</summary>
    public Vector3 ToKey { get; }

    /// <summary>From a surface towards the fill light.</summary>
    public Vector3 ToFill { get; }

    public Vector3 ToViewer { get; }

    public Vector3 Up { get; }

    public static KeyLight For(Vector3 right, Vector3 up, Vector3 forward)
    {
        var toViewer = -forward;
        var toKey = Vector3.Normalize(-0.45f * right + 0.55f * up + toViewer);
        var toFill = Vector3.Normalize(0.7f * right - 0.25f * up + 0.65f * toViewer);
        return new KeyLight(toKey, toFill, toViewer, up);
    }
}
