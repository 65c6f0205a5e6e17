/*
 * Runs the start scene on to the tutorial in a portrait and a landscape screen, then compares
 * screen rectangles inside the header. The clock pill is inactive there, yet its rectangle is
 * still laid out, so its right margin serves as the measure for the level pill's left one.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The tutorial's header has no pause button: its level pill stands at the header's left, clear of the star count.</summary>
public sealed class TutorialHeaderTests : GameHostTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_level_pill_stands_in_from_the_header_s_left_as_far_as_the_clock_from_its_right(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        GameContent.Install(Host);
        SceneLoader.Load(SceneNames.Start);
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Tutorial, 64 * 12, Frame), "the tutorial never loaded");
        Step(2);

        var header = Named("Header").ScreenRect;
        var level = Named("Level Pill").ScreenRect;
        var stars = Named("Star Count").ScreenRect;
        var clock = Named("Clock Pill");
        Assert.False(clock.SceneObject.ActiveInHierarchy);
        float clockMargin = header.Max.X - clock.ScreenRect.Max.X;
        Assert.Equal(clockMargin, level.X - header.X, 1);
        Assert.True(level.Max.X < stars.X, $"the level pill ends at {level.Max.X:0.#} px, over the star count from {stars.X:0.#} px");
    }

    /// <summary>
    /// Inactive objects are included because the clock pill is switched off here. Single throws
    /// when the header holds no such name or two of them.
    /// </summary>
    private static RectTransform Named(string name) =>
        Objects.FindAll<RectTransform>(includeInactive: true).Single(rect => rect.Name == name && IsInHeader(rect));

    private static bool IsInHeader(Transform transform)
    {
        // The walk starts at the transform itself, so the header counts as inside the header and
        // Named can find it too.
        for (var t = transform; t != null; t = t.Parent)
            if (t.SceneObject.Name == "Header") return true;
        return false;
    }
}
