using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>The pointer as UI handlers see it. One instance is reused for every event; copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in screen pixels (origin bottom-left, y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object of the top-most hit graphic under the pointer now, or null.</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>The object of the top-most hit graphic where the press began, or null.</summary>
    public SceneObject? PressObject { get; internal set; }

    /// <summary>True once the press has moved beyond the drag threshold.</summary>
    public bool IsDragging { get; internal set; }
}
