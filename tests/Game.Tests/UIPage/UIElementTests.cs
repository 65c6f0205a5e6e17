/*
 * Checks how a single element plays its show and hide lists: the values its tweens write, when it
 * reports start and finish, and what happens when a show interrupts a hide or the element is
 * inactive. Build makes the element and subscribes to its four events, Show notes the current
 * frame and starts the animation, and Record logs each event against that frame. Read then fetches
 * the one value a given kind of tween drives, so a single theory can cover moves, turns, zoom and
 * fade.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using static ToyHeap.Game.StandardAssetsNew.UITransitionType;

namespace ToyHeap.Game.Tests.Pages;

/// <summary>
/// One animated element at rest at position (10, 20, 5), turned 10 degrees about z, scale (2, 2, 2), stepped
/// 64 frames a second; a tween's first frame comes the frame after the show.
/// </summary>
public sealed class UIElementTests : GameHostTest
{
    private static readonly Vector3 RestPosition = new(10f, 20f, 5f);
    private readonly List<(string Event, long Frame)> _events = new();
    private UIElement _element = null!;
    /// <summary>
    /// Stays 0 until Show is called, so events recorded before that carry the plain frame count;
    /// tests that hide first compare event names only.
    /// </summary>
    private long _shownAt;

    private UIElementTransition Transition => _element.CacheTransition;
    private Transform Pose => _element.Transform;

    private void Build(UIElementTransition.TransitionConfig[] show, UIElementTransition.TransitionConfig[] hide)
    {
        Host.Invoke(() =>
        {
            var obj = new SceneObject("Element");
            obj.Transform.LocalPosition = RestPosition;
            obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
            obj.Transform.LocalScale = new Vector3(2f);
            var transition = obj.AddComponent<UIElementTransition>();
            transition.showTransitions = show;
            transition.hideTranstions = hide;
            _element = obj.AddComponent<UIElement>();
            // Runs after the pose is set above, because moves and turns are measured from the pose
            // stored here: a MoveX beginning at -500 starts at 10 - 500 = -490.
            _element.CacheDefaultTransform();
            _element.OnShowStartHandler.Add(() => Record("show start"));
            _element.OnShowFinishedHander.Add(() => Record("show finished"));
            _element.OnHideStartHandler.Add(() => Record("hide start"));
            _element.OnHideFinishedHander.Add(() => Record("hide finished"));
        });
    }

    private void Record(string name) => _events.Add((name, Clock.FrameCount - _shownAt));

    private void Show()
    {
        _shownAt = Clock.FrameCount;
        Host.Invoke(_element.Show);
    }

    private static UIElementTransition.TransitionConfig Entry(UITransitionType type, float begin, float end, float duration,
        TweenEaseType easing = TweenEaseType.linear) =>
        new() { transitionType = type, begin = begin, end = end, duration = duration, easing = easing };

    /// <summary>What a tween of one kind writes: moves and turns relative to the rest pose, zoom and fade absolute.</summary>
    private float Read(UITransitionType type) => type switch
    {
        MoveX => Pose.LocalPosition.X,
        MoveY => Pose.LocalPosition.Y,
        RotateZ => Pose.LocalEulerAngles.Z,
        Zoom => Pose.LocalScale.X,
        _ => Transition.CachedCanvasGroup.Alpha,
    };

    // Expected values worked out from the curves: easeOutQuad(0.5) = 0.75, easeInQuad(0.5) = 0.25,
    // easeOutBack(0.5) = 1 + 2.70158 * (-0.125) + 1.70158 * 0.25 = 1.0876975; notUsed eases linearly.
    [Theory]
    [InlineData(MoveX, -500f, 0f, 0.5f, TweenEaseType.easeOutQuad, -490f, 16, -115f, 10f)]
    [InlineData(MoveY, 300f, 0f, 1f, TweenEaseType.easeInQuad, 320f, 32, 245f, 20f)]
    [InlineData(RotateZ, 90f, 0f, 0.5f, TweenEaseType.linear, 100f, 16, 55f, 10f)]
    [InlineData(Zoom, 0f, 1f, 0.5f, TweenEaseType.easeOutBack, 0f, 16, 1.0876975f, 1f)]
    [InlineData(Fade, 0f, 1f, 0.25f, TweenEaseType.linear, 0f, 8, 0.5f, 1f)]
    [InlineData(MoveX, 0f, 100f, 1f, TweenEaseType.notUsed, 10f, 16, 35f, 110f)]
    public void A_show_entry_starts_at_its_begin_state_and_follows_its_curve_to_its_end(UITransitionType type, float begin, float end,
        float duration, TweenEaseType easing, float atStart, int frames, float midway, float atEnd)
    {
        Build([Entry(type, begin, end, duration, easing)], [Entry(Fade, 1f, 0f, 0.25f)]);

        // The begin state must already be in place before the show and must not jump when the show
        // starts, hence the same check on both sides of the Show call.
        Host.Invoke(_element.PrepareForShowAnimation);
        Assert.Equal(atStart, Read(type), 3);

        Show();
        Assert.Equal(atStart, Read(type), 3);
        // For the first row, 16 frames are 0.25 s, half of the 0.5 s tween. easeOutQuad gives
        // 0.75, so the offset is -500 * 0.25 = -125, and with the rest position of 10 the result
        // is -115.
        Step(frames);
        Assert.Equal(midway, Read(type), 3);
        // Goes one frame past the nominal end: 32 - 16 + 1 = 17 more frames in the first row. The
        // end value is the entry's own, so the last row rests at 10 + 100 = 110 and zoom ends at
        // 1, not at the rest scale of 2.
        Step((int)(duration * 64) - frames + 1);
        Assert.Equal(atEnd, Read(type), 3);

        // What the entry does not tween stays at rest.
        if (type == Zoom) Assert.Equal(2f, Pose.LocalScale.Z);
        if (type is MoveX) Assert.Equal(RestPosition with { X = atEnd }, Pose.LocalPosition);
    }

    /// <summary>
    /// Finish frames are durations rounded up to whole frames: 0.3 * 64 = 19.2 gives 20, and 0.4 *
    /// 64 = 25.6 gives 26, with the shorter fade having no effect. With no show list the finish
    /// comes in the same frame as the start.
    /// </summary>
    [Theory]
    [InlineData("fade of 0.3 s, no hide list", 20)]
    [InlineData("move of 0.4 s and fade of 0.2 s", 26)]
    [InlineData("no show list", 0)]
    public void The_show_finishes_when_its_longest_tween_has_run(string show, long finishedFrame)
    {
        var shows = show switch
        {
            "fade of 0.3 s, no hide list" => new[] { Entry(Fade, 0f, 1f, 0.3f) },
            "move of 0.4 s and fade of 0.2 s" => [Entry(MoveX, -500f, 0f, 0.4f), Entry(Fade, 0f, 1f, 0.2f)],
            _ => [],
        };
        Build(shows, show.Contains("no hide") ? [] : [Entry(Fade, 1f, 0f, 0.25f)]);

        Show();
        Step(40);

        Assert.Equal(("show start", 0L), _events[0]);
        // Single also fails if the finish is reported twice, for instance once per tween.
        Assert.Equal(("show finished", finishedFrame), _events.Single(e => e.Event == "show finished"));
    }

    [Fact]
    public void A_show_during_a_hide_stops_the_hide_tweens_at_once_but_the_hide_still_reports_its_end()
    {
        Build([Entry(MoveX, -500f, 0f, 0.5f)], [Entry(MoveX, 0f, 500f, 0.5f), Entry(Fade, 1f, 0f, 0.5f)]);
        Host.Invoke(_element.Hide);
        // A quarter of the 32-frame hide: the move has reached about 10 + 125 = 135 and the fade
        // about 0.75.
        Step(8);
        Assert.True(Pose.LocalPosition.X > 10f);

        Show();
        Assert.Equal(-490f, Pose.LocalPosition.X, 3);
        // The show list has no fade, so nothing writes alpha after this point unless the stopped
        // hide tween were still running; the check after 40 frames would catch that.
        float alpha = Transition.CachedCanvasGroup.Alpha;
        Step(40);

        Assert.Equal(10f, Pose.LocalPosition.X, 3);
        Assert.Equal(alpha, Transition.CachedCanvasGroup.Alpha);
        // The hide ends 32 frames after it began, which is about 24 frames into the show, so its
        // finish is logged before the show's own.
        Assert.Equal(["hide start", "show start", "hide finished", "show finished"], _events.Select(e => e.Event));
    }

    [Fact]
    public void Hiding_an_inactive_element_activates_it_while_the_quiet_operations_change_nothing_else()
    {
        Build([Entry(Fade, 0f, 1f, 0.25f)], [Entry(Fade, 1f, 0f, 0.25f)]);
        Host.Invoke(() => _element.SceneObject.SetActive(false));
        Host.Invoke(_element.HideWithoutAnimation);
        Assert.False(_element.SceneObject.ActiveSelf);

        Host.Invoke(_element.ShowWithoutAnimation);
        Assert.True(_element.SceneObject.ActiveSelf);
        // Covers both calls above: hiding and showing without animation raise no events, though
        // the show does activate the object.
        Assert.Empty(_events);

        Host.Invoke(() => _element.SceneObject.SetActive(false));
        Host.Invoke(_element.Hide);
        Assert.True(_element.SceneObject.ActiveSelf);
        // No frame has been stepped since Hide, so alpha is still the begin value of the hide
        // fade.
        Assert.Equal(1f, Transition.CachedCanvasGroup.Alpha);
    }
}
