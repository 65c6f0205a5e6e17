namespace ToyHeap.Desktop.Backend;

/// <summary>How the window smooths jagged edges.</summary>
internal enum Antialiasing
{
    /// <summary>Not at all.</summary>
    Off,

    /// <summary>4× multisampling: exact, but under a software renderer it nearly doubles the cost of a frame.</summary>
    Multisample,

    /// <summary>A filter over the finished world (see EdgeSmoothingPass): a small fixed cost a frame.</summary>
    Filter,
}
