namespace ToyHeap.Desktop.Backend;

/// <summary>Thrown when the window cannot be opened (no display, or no OpenGL 3.3).</summary>
internal sealed class WindowUnavailableException(string message) : Exception(message);
