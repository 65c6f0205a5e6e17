/*
 * Checks that a tap reaches only the page that has focus and has finished showing, and that a
 * listener placed under a page passes on that page's events. Each test calls Build first, which
 * loads the scene and makes the pointer, then sends requests through Host.Invoke and steps frames.
 * Button clicks land in _clicks and relayed events in _relayed, and the asserts compare those
 * lists.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Pages;

/// <summary>Two pages, each a full-screen button that fades in over 0.25 s, tapped through the fake pointer.</summary>
public sealed class PageInputTests : GameHostTest
{
    private readonly List<string> _clicks = new();
    private readonly List<string> _relayed = new();
    private UIPageController _controller = null!;
    private UIPage _lower = null!;
    private UIPage _upper = null!;
    private FakePointer _pointer = null!;

    private void Build()
    {
        LoadScene(() =>
        {
            var canvas = TestPages.Canvas();
            _lower = PageWithButton("Lower", canvas.Transform);
            _upper = PageWithButton("Upper", canvas.Transform);
            _controller = new SceneObject("Controller").AddComponent<UIPageController>();
            _controller.pageList.AddRange([_lower, _upper]);
            var listener = SceneObject.Create<RectTransform>("Listener", _upper.Transform).AddComponent<UIPageEventListener>();
            listener.OnPageFocusHandler.Add(() => _relayed.Add("focus"));
            listener.OnPageLostFocusHandler.Add(() => _relayed.Add("lost focus"));
            listener.OnPageShowStartHander.Add(() => _relayed.Add("show start"));
            listener.OnPageShowFinishedHander.Add(() => _relayed.Add("show finished"));
            listener.OnPageHideStartHander.Add(() => _relayed.Add("hide start"));
            listener.OnPageHideFinishedHander.Add(() => _relayed.Add("hide finished"));
            listener.OnDisabledHandler.Add(() => _relayed.Add("disabled"));
        });
        _pointer = new FakePointer(Host, Frame);
    }

    private UIPage PageWithButton(string name, Transform canvas)
    {
        var page = TestPages.Page(name, canvas, 0.25f);
        // The 0.25f above gives the page exactly one element, so index 0 is the fading one.
        // Stretching it replaces its 200 by 200 size, so the button fills the page.
        var face = page.elementConfig[0].element!.SceneObject;
        ((RectTransform)face.Transform).StretchToParent();
        face.AddComponent<Image>();
        face.AddComponent<Button>().onClick.Add(() => _clicks.Add(name));
        return page;
    }

    private string Tap()
    {
        // Emptied first so that the result names only the clicks of this tap: an empty string
        // means no button took it, and a double click would read "Lower Lower".
        _clicks.Clear();
        _pointer.Tap(new Vector2(Host.Screen.Width / 2f, Host.Screen.Height / 2f));
        return string.Join(" ", _clicks);
    }

    [Fact]
    public void Only_the_page_in_focus_takes_a_tap_and_only_once_it_has_shown()
    {
        Build();
        Host.Invoke(() => _controller.RequestCloseCurrentAndOpenNewPage(_lower));
        Assert.Equal("", Tap());
        // 16 frames at 64 a second are the 0.25 s of the fade.
        Step(16);
        Assert.Equal("Lower", Tap());

        Host.Invoke(() => _controller.RequestKeepCurrentAndOpenNewPage(_upper));
        Assert.Equal("", Tap());
        Step(16);
        Assert.Equal("Upper", Tap());

        Host.Invoke(_upper.UI_CloseSelfOnly);
        Assert.Equal("", Tap());
        Step(16);
        Assert.Equal("Lower", Tap());
    }

    /// <summary>
    /// Steps of 20 frames outlast the 16-frame fade, so each request finds the previous animation
    /// done. Covering the upper page gives "lost focus" and closing the cover gives "focus". The
    /// final reopening comes after the listener is disabled and must add nothing.
    /// </summary>
    [Fact]
    public void A_listener_under_a_page_relays_its_events_until_it_is_disabled()
    {
        Build();
        Host.Invoke(() => _controller.RequestCloseCurrentAndOpenNewPage(_upper));
        Step(20);
        Host.Invoke(() => _controller.RequestKeepCurrentAndOpenNewPage(_lower));
        Step(20);
        Host.Invoke(_lower.UI_CloseSelfOnly);
        Step(20);
        Host.Invoke(_upper.UI_CloseSelfOnly);
        Step(20);
        Host.Invoke(() => _upper.SceneObject.GetComponentInChildren<UIPageEventListener>()!.Enabled = false);
        Host.Invoke(_upper.UI_CloseCurrentTopPageAndOpenMe);
        Step(20);

        Assert.Equal(["show start", "show finished", "lost focus", "focus", "hide start", "hide finished", "disabled"], _relayed);
    }
}
