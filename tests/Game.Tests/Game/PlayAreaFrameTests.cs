using ToyHeap.Game.Components;

namespace ToyHeap.Game.Tests.Game;

/// <summary>
/// The play area's shape for a room: the levels' area always, the proportions within their bounds, and the largest
/// zoom at which the play area with its rim and bar fits the room, so no side of the room is left over unless a
/// bound holds the proportions.
/// </summary>
public class PlayAreaFrameTests
{
    private const float Area = 90f, Beside = 0.44f, AboveAndBelow = 2.06f, BarWidth = 8.8f;

    public static TheoryData<float, float, float, float, string> Rooms => new()
    {
        // room width, height, least and most aspect, the side that binds: "both" where the proportions are free.
        { 540f, 680f, 0.5f, 1.0f, "both" },
        { 1000f, 1000f, 0.5f, 3.2f, "both" },
        { 1280f, 520f, 0.5f, 3.2f, "height" },
        { 2560f, 960f, 0.5f, 3.2f, "height" },
        { 300f, 1600f, 1.0f, 2.0f, "width" },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_play_area_keeps_its_area_and_takes_the_largest_zoom_its_proportions_allow(
        float width, float height, float leastAspect, float mostAspect, string binds)
    {
        var frame = PlayAreaFrame.Fit(width, height, Area, Beside, AboveAndBelow, BarWidth, leastAspect, mostAspect);

        Assert.Equal(Area, frame.Width * frame.Height, 2);
        Assert.InRange(frame.Width / frame.Height, leastAspect - 1e-3f, mostAspect + 1e-3f);
        float usedWidth = frame.PixelsPerUnit * (frame.Width + Beside), usedHeight = frame.PixelsPerUnit * (frame.Height + AboveAndBelow);
        Assert.True(usedWidth <= width + 0.01f && usedHeight <= height + 0.01f, $"the frame takes {usedWidth}×{usedHeight} px of a {width}×{height} room");
        if (binds is "both" or "width") Assert.Equal(width, usedWidth, 0.5f);
        if (binds is "both" or "height") Assert.Equal(height, usedHeight, 0.5f);
    }

    [Fact]
    public void A_room_too_narrow_for_the_bar_zooms_out_until_the_bar_fits_across()
    {
        var frame = PlayAreaFrame.Fit(400f, 4000f, Area, Beside, AboveAndBelow, leastWidth: 12f, 0.5f, 3.2f);

        Assert.Equal(400f / 12f, frame.PixelsPerUnit, 3);
        Assert.Equal(Area, frame.Width * frame.Height, 2);
    }
}
