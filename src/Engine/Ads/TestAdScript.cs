namespace ToyHeap.Engine;

/// <summary>
/// What a stand-in network does with one format: how its loads answer and after how long, whether a show fails,
/// and who watches. Tests change it; the desktop game keeps the defaults (every load fills, a person watches).
/// </summary>
public sealed class TestAdScript
{
    private readonly Queue<TestAdLoad> _next = new();

    /// <summary>How loads answer once the queued answers are used up.</summary>
    public TestAdLoad Load { get; set; } = TestAdLoad.Fill;

    /// <summary>Real seconds a load takes; it always answers in a later frame.</summary>
    public float LoadSeconds { get; set; } = 0.25f;

    /// <summary>When set, every show of this format fails.</summary>
    public bool FailShow { get; set; }

    /// <summary>Who watches a full-window ad of this format.</summary>
    public TestAdViewer Viewer { get; set; } = TestAdViewer.Person;

    /// <summary>Real seconds a full-window ad counts down before it counts as watched.</summary>
    public float CountdownSeconds { get; set; } = 5f;

    /// <summary>Loads asked for so far.</summary>
    public int LoadsRequested { get; internal set; }

    /// <summary>Shows asked for so far.</summary>
    public int ShowsRequested { get; internal set; }

    /// <summary>Queues answers for the next loads, in order, before <see cref="Load"/> applies again.</summary>
    public TestAdScript Then(params TestAdLoad[] answers)
    {
        foreach (var answer in answers) _next.Enqueue(answer);
        return this;
    }

    internal TestAdLoad NextLoad() => _next.Count > 0 ? _next.Dequeue() : Load;
}
