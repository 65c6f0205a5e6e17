using System.Globalization;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Pages;

/// <summary>
/// The controller over pages A, B and C, each one element that fades in and out in 0.25 s, and D with no
/// elements. A script runs the requests at the times its waits reach (wait: 1 s, step: 1/16 s); the log holds
/// each page's lifecycle events with the second they came at.
/// </summary>
public sealed class UIPageControllerTests : GameHostTest
{
    private readonly Dictionary<string, UIPage> _pages = new();
    private readonly List<string> _log = new();
    private UIPageController _controller = null!;
    private float _start;

    private void Build(Action<UIPage>? configure = null)
    {
        LoadScene(() =>
        {
            var canvas = TestPages.Canvas();
            foreach (var (name, seconds) in new[] { ("A", 0.25f), ("B", 0.25f), ("C", 0.25f), ("D", -1f) })
            {
                var page = seconds < 0f ? TestPages.Page(name, canvas.Transform) : TestPages.Page(name, canvas.Transform, seconds);
                configure?.Invoke(page);
                Listen(page, name);
                _pages[name] = page;
            }
            _controller = new SceneObject("Controller").AddComponent<UIPageController>();
            _controller.pageList.AddRange(_pages.Values);
            _controller.OnInitAllPageHandler.Add(() => _log.Add("all init"));
        });
        _start = Clock.Time;
    }

    private void Listen(UIPage page, string name)
    {
        void Add(WiredEvent wired, string what) => wired.Add(() =>
            _log.Add($"{name} {what}@{(Clock.Time - _start).ToString("0.###", CultureInfo.InvariantCulture)}"));
        page.OnInitPageHandler.Add(() => _log.Add($"{name} init"));
        Add(page.OnFocusHandler, "focus");
        Add(page.OnLostFocusHandler, "lost focus");
        Add(page.OnShowStart, "show start");
        Add(page.OnShowFinshed, "show finished");
        Add(page.OnHideStart, "hide start");
        Add(page.OnHideFinished, "hide finished");
    }

    private void Run(string script)
    {
        foreach (var command in script.Split(", "))
        {
            var parts = command.Split(' ');
            switch (parts[0])
            {
                case "wait": Step(64); continue;
                case "step": Step(4); continue;
            }
            var page = _pages[parts[1]];
            Host.Invoke(parts[0] switch
            {
                "replace" => () => _controller.RequestCloseCurrentAndOpenNewPage(page),
                "over" => () => _controller.RequestKeepCurrentAndOpenNewPage(page),
                "close" => () => _controller.RequestCloseCurrentPageOnly(page),
                "force" => () => _controller.RequestForceLosePage(page),
                _ => throw new ArgumentException(command),
            });
        }
        Step(128);
    }

    private string Stack => string.Join(" ", _controller.openPageList.Select(page => page.Name));

    private string WithInput => string.Join(" ", _pages.Where(entry => TestPages.HasInput(entry.Value)).Select(entry => entry.Key));

    [Theory]
    // Replace the top page: the new one shows once the old one has hidden.
    [InlineData("replace A", "A show start@0, A show finished@0.25", "A", "A")]
    [InlineData("replace A, wait, replace B",
        "A show start@0, A show finished@0.25, A hide start@1, A hide finished@1.25, B show start@1.25, B show finished@1.5", "B", "B")]
    [InlineData("replace D, replace A",
        "D show start@0, D show finished@0, D hide start@0, D hide finished@0, A show start@0.016, A show finished@0.266", "A", "A")]
    // Open over the top page: it loses focus first.
    [InlineData("over A", "A show start@0, A show finished@0.25", "A", "A")]
    [InlineData("replace A, wait, over B",
        "A show start@0, A show finished@0.25, A lost focus@1, B show start@1, B show finished@1.25", "A B", "B")]
    // Close the top page: the page below gets focus back after the hide; a close of another page does nothing.
    [InlineData("replace A, wait, over B, wait, close B",
        "A show start@0, A show finished@0.25, A lost focus@1, B show start@1, B show finished@1.25, B hide start@2, B hide finished@2.25, A focus@2.25", "A", "A")]
    [InlineData("replace A, wait, over B, wait, close A",
        "A show start@0, A show finished@0.25, A lost focus@1, B show start@1, B show finished@1.25", "A B", "B")]
    // Close anywhere: the top is closed as above; a page under it goes without refocusing anyone.
    [InlineData("replace A, wait, over B, wait, force B",
        "A show start@0, A show finished@0.25, A lost focus@1, B show start@1, B show finished@1.25, B hide start@2, B hide finished@2.25, A focus@2.25", "A", "A")]
    [InlineData("replace A, wait, over B, wait, over C, wait, force B",
        "A show start@0, A show finished@0.25, A lost focus@1, B show start@1, B show finished@1.25, B lost focus@2, C show start@2, C show finished@2.25, B hide start@3, B hide finished@3.25", "A C", "C")]
    // A page that is open anywhere in the stack is not opened again, by either request.
    [InlineData("replace A, wait, over B, wait, replace A",
        "A show start@0, A show finished@0.25, A lost focus@1, B show start@1, B show finished@1.25", "A B", "B")]
    [InlineData("replace A, wait, over B, wait, over A",
        "A show start@0, A show finished@0.25, A lost focus@1, B show start@1, B show finished@1.25", "A B", "B")]
    // A page that leaves the stack before its turn is neither shown nor refocused.
    [InlineData("replace A, wait, replace B, force B",
        "A show start@0, A show finished@0.25, A hide start@1, B hide start@1, A hide finished@1.25, B hide finished@1.25", "", "")]
    [InlineData("replace A, wait, over B, wait, over C, wait, close C, force B",
        "A show start@0, A show finished@0.25, A lost focus@1, B show start@1, B show finished@1.25, B lost focus@2, C show start@2, C show finished@2.25, C hide start@3, B hide start@3, C hide finished@3.25, B hide finished@3.25, A focus@3.25", "A", "A")]
    // Showing a page again while it hides stops the hide: it stays drawn and takes input.
    [InlineData("replace A, wait, close A, step, replace A",
        "A show start@0, A show finished@0.25, A hide start@1, A show start@1.063, A show finished@1.313", "A", "A")]
    // Closing a page while it shows stops the show: no element shows on and no input comes back.
    [InlineData("replace A, step, close A", "A show start@0, A hide start@0.063, A hide finished@0.313", "", "")]
    // A page covered before its show ends, or before its refocus comes, stays without input.
    [InlineData("replace A, over B",
        "A show start@0, A lost focus@0, B show start@0, A show finished@0.25, B show finished@0.25", "A B", "B")]
    [InlineData("replace A, wait, over B, wait, close B, over C",
        "A show start@0, A show finished@0.25, A lost focus@1, B show start@1, B show finished@1.25, B hide start@2, A lost focus@2, C show start@2, B hide finished@2.25, C show finished@2.25", "A C", "C")]
    public void Requests_follow_the_stack_rules(string script, string log, string stack, string withInput)
    {
        Build();
        _log.Clear();

        Run(script);

        Assert.Equal(log, string.Join(", ", _log));
        Assert.Equal(stack, Stack);
        Assert.Equal(withInput, WithInput);
    }

    [Fact]
    public void Set_up_hides_every_page_in_list_order_and_opens_none()
    {
        Build(page => page.hidePageOnInit = page.Name != "B");

        Assert.Equal("A init, B init, C init, D init, all init", string.Join(", ", _log));
        Assert.Equal("", Stack);
        Assert.All(_pages.Values, page => Assert.Same(_controller, page.controller));
        Assert.Equal("B", WithInput);
        Assert.False(_pages["A"].CacheCanvas.Enabled);
    }

    [Fact]
    public void A_page_that_stays_drawn_after_its_hide_takes_no_input()
    {
        Build(page => page.deactivePageOnHideFinished = false);
        Run("replace A, wait, replace B");

        Assert.True(_pages["A"].CacheCanvas.Enabled);
        Assert.False(_pages["A"].CachedCanvasGroup.BlocksRaycasts);
        Assert.Equal("B", WithInput);
    }

    [Fact]
    public void A_destroyed_controller_shows_and_refocuses_nothing_more()
    {
        Build();
        Run("replace A, wait, over B");
        _log.Clear();
        Host.Invoke(() =>
        {
            _controller.RequestCloseCurrentPageOnly(_pages["B"]);
            _controller.RequestCloseCurrentAndOpenNewPage(_pages["C"]);
            Objects.Destroy(_controller.SceneObject);
        });
        Step(128);

        Assert.DoesNotContain(_log, entry => entry.StartsWith("A focus") || entry.StartsWith("C show"));
    }

    [Fact]
    public void Entry_points_of_a_page_without_a_controller_do_nothing()
    {
        Build();
        var loose = _pages["A"];
        loose.controller = null;

        Host.Invoke(loose.UI_CloseCurrentTopPageAndOpenMe);
        Host.Invoke(() => loose.UI_KeepSelfAndOpenPage(_pages["B"]));
        Step(32);

        Assert.Equal("", Stack);
        Assert.Equal("", WithInput);
    }
}
