namespace ToyHeap.Engine;

/// <summary>The state a button or toggle shows, for itself and everything drawn under it.</summary>
public enum SelectableLook
{
    Normal,
    /// <summary>Held down by the pointer, which is still over it: drawn darker and (by the model) slightly smaller.</summary>
    Pressed,
    /// <summary>Not interactable and showing it: drawn grey and flat.</summary>
    Disabled,
}
