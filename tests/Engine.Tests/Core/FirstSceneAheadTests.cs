namespace ToyHeap.Engine.Tests;

/// <summary>
/// The first scene built ahead on a worker, as the desktop start does while its window opens: its assets load
/// there, but nothing of it wakes before the backend is up, and the first frame runs and draws it as a start
/// without the build ahead does.
/// </summary>
public sealed class FirstSceneAheadTests : IDisposable
{
    private readonly List<string> _journal = new();
    private readonly EngineHost _host;

    public FirstSceneAheadTests()
    {
        _host = new EngineHost(new JournalBackend(_journal), TestOptions.Create());
        Assets.Declare("score", () => new Counter { Journal = _journal });
        SceneLoader.Register("First", () =>
        {
            var probe = new SceneObject("first").AddComponent<Probe>();
            probe.Journal = _journal;
            probe.SceneObject.AddComponent<Linker>().Shared = Assets.Get<Counter>("score");
        });
        SceneLoader.FirstScene = "First";
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_host.DataFolder, recursive: true);
    }

    [Theory]
    [InlineData(true, new[] { "score.Loaded", "backend up", "first.Awake", "first.OnEnable", "first.Start@1", "first.Update@1", "drawn First" })]
    [InlineData(false, new[] { "backend up", "score.Loaded", "first.Awake", "first.OnEnable", "first.Start@1", "first.Update@1", "drawn First" })]
    public async Task The_first_frame_wakes_and_draws_the_first_scene_after_the_backend_is_up(bool builtAhead, string[] expected)
    {
        if (builtAhead) await Task.Run(_host.BuildFirstScene);

        _host.Step(HeadlessHost.Frame);

        Assert.Equal(expected, _journal);
        Assert.Equal("First", SceneLoader.ActiveSceneName);
        Assert.False(SceneLoader.IsLoading);
    }

    [Fact]
    public async Task A_first_scene_built_ahead_of_a_start_that_never_comes_goes_unwoken_and_its_assets_unload()
    {
        await Task.Run(_host.BuildFirstScene);

        _host.Dispose();

        Assert.Equal(["score.Loaded", "score.Unloaded"], _journal);
    }

    private sealed class JournalBackend(List<string> journal) : IHostBackend
    {
        public bool CloseRequested => false;
        public bool HasFocus => true;
        public void Initialize(EngineHost host) => journal.Add("backend up");
        public float BeginFrame() => HeadlessHost.Frame;
        public void ReadInput(EngineHost host) { }
        public void Draw(EngineHost host) => journal.Add($"drawn {SceneLoader.ActiveSceneName}");
        public void Shutdown() { }
    }
}
