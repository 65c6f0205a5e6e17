/*
 * Checks the timetable of a page: when each element starts, when the page reports that it has
 * shown, and when it starts to take input. Build lays out three elements for a given order and
 * logs their starts and the page's start and finish through Record, as frames since _shownAt. Two
 * further tests load their own scenes instead, one for a page with no elements and one for a page
 * opened before it has woken.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Pages;

/// <summary>
/// One page with three elements waiting 0.125, 0.25 and 0.75 s after each, the last in the order showing for
/// 0.5 s; the others fade for 0.25 s. Times are frames at 64 a second.
/// </summary>
public sealed class UIPageTests : GameHostTest
{
    private readonly List<(string Event, long Frame)> _events = new();
    private UIPage _page = null!;
    private long _shownAt;

    private void Build(ShowHideOrderType order)
    {
        LoadScene(() =>
        {
            var canvas = TestPages.Canvas();
            // The longer 0.5 s fade goes to whichever element shows last, element 3 in normal
            // order and element 1 in reverse, so the page's end depends on that element's own
            // length.
            float last = order == ShowHideOrderType.Normal ? 0.5f : 0.25f;
            float first = order == ShowHideOrderType.Revert ? 0.5f : 0.25f;
            _page = TestPages.Page("Page", canvas.Transform, first, 0.25f, last);
            _page.showOrder = order;
            _page.hideOrder = order;
            float[] delays = [0.125f, 0.25f, 0.75f];
            for (int i = 0; i < 3; i++)
            {
                var config = _page.elementConfig[i];
                config.delayShowNextElement = config.delayHideNextElement = delays[i];
                // Declared inside the loop so that each handler captures its own name; the loop
                // variable i is shared by all passes and would read 3 by the time an element
                // shows.
                string name = $"element {i + 1}";
                config.element!.OnShowStartHandler.Add(() => Record(name));
            }
            _page.OnShowStart.Add(() => Record("page show start"));
            _page.OnShowFinshed.Add(() => Record("page show finished"));
        });
    }

    private void Record(string name) => _events.Add((name, Clock.FrameCount - _shownAt));

    /// <summary>
    /// In normal order the starts are 0, then 0.125 s or 8 frames, then 0.25 s more, frame 24; the
    /// last fade adds 32 frames, giving 56. In reverse the waits are 0.75 s and 0.25 s, so the
    /// starts are 0, 48 and 64, and the end is 96. The wait of the last element to show is not
    /// counted.
    /// </summary>
    [Theory]
    [InlineData(ShowHideOrderType.Normal, "page show start 0, element 1 0, element 2 8, element 3 24, page show finished 56", 0.875f, 0.875f)]
    [InlineData(ShowHideOrderType.Revert, "page show start 0, element 3 0, element 2 48, element 1 64, page show finished 96", 1.5f, 0.625f)]
    public void Elements_show_one_after_another_and_the_page_takes_input_when_the_last_has_shown(ShowHideOrderType order,
        string expected, float duration, float listOrderDuration)
    {
        Build(order);
        _shownAt = Clock.FrameCount;
        Host.Invoke(() => _page.Show(0f));
        Assert.True(_page.CacheCanvas.Enabled);

        // Five events are the page's start, three element starts and the page's finish; 200 frames
        // leave ample room beyond the 96 of the slower order.
        Assert.True(Host.StepUntil(() => _events.Count == 5, 200));
        Assert.Equal(expected, string.Join(", ", _events.Select(e => $"{e.Event} {e.Frame}")));
        Assert.Equal(duration, _page.ShowDuration);
        Assert.Equal(duration, _page.HideDuration);
        // This sum follows list order whatever the show order is: in the reverse case 0.125 + 0.25
        // + 0.25 = 0.625, against the 1.5 actually taken.
        Assert.Equal(listOrderDuration, _page.GetShowDuration());
        Assert.True(TestPages.HasInput(_page));
    }

    [Fact]
    public void Input_stays_off_while_the_page_shows()
    {
        Build(ShowHideOrderType.Normal);
        Host.Invoke(() => _page.Show(0f));

        // The show ends at frame 56, so input must be off after each of the first 55 steps and on
        // after the next one.
        for (int frame = 0; frame < 55; frame++)
        {
            Step();
            Assert.False(TestPages.HasInput(_page), $"input at frame {frame}");
        }
        Step();
        Assert.True(TestPages.HasInput(_page));
    }

    [Fact]
    public void A_page_with_no_elements_shows_and_hides_within_the_call()
    {
        LoadScene(() => _page = TestPages.Page("Empty", TestPages.Canvas().Transform));
        var raised = new List<string>();
        _page.OnShowFinshed.Add(() => raised.Add("shown"));
        _page.OnHideFinished.Add(() => raised.Add("hidden"));

        // No frame is stepped between the call and the check, so the finish event and the input
        // must come from inside Show itself; the same goes for Hide below.
        Host.Invoke(() => _page.Show(0f));
        Assert.Equal(["shown"], raised);
        Assert.True(TestPages.HasInput(_page));

        Host.Invoke(() => _page.Hide(0f));
        Assert.Equal(["shown", "hidden"], raised);
        Assert.False(_page.CacheCanvas.Enabled);
        Assert.Equal(0f, _page.ShowDuration);
    }

    [Fact]
    public void An_element_moved_in_from_the_side_comes_to_rest_where_the_scene_put_it_even_when_opened_at_once()
    {
        UIElement panel = null!;
        LoadScene(() =>
        {
            // The controller wakes first and opens the page before the page itself has woken.
            var controller = new SceneObject("Controller").AddComponent<UIPageController>();
            var canvas = TestPages.Canvas();
            _page = TestPages.Page("Page", canvas.Transform);
            panel = TestPages.Element("Panel", _page.Transform, 0.25f);
            // The move starts at 120 - 800 = -680. If the rest position were stored only after
            // that start had been applied, the panel would settle at -680 instead of 120.
            panel.CacheTransition.showTransitions = [new() { transitionType = UITransitionType.MoveX, begin = -800f, end = 0f, duration = 0.25f }];
            ((RectTransform)panel.Transform).AnchoredPosition = new Vector2(120f, 40f);
            _page.elementConfig.Add(new UIPage.UIElementConfig { element = panel });
            controller.pageList.Add(_page);
            // The scene opens its first page as soon as the pages are set up, before any page's first frame.
            controller.OnInitAllPageHandler.Add(() => controller.RequestCloseCurrentAndOpenNewPage(_page));
        });
        // Twice the 16 frames the move needs, so the panel has come to rest.
        Step(32);

        Assert.Equal(new Vector2(120f, 40f), ((RectTransform)panel.Transform).AnchoredPosition);
    }
}
