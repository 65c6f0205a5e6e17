using System.Numerics;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Tests.Pages;

/// <summary>
/// The notice line of a page built by the kit ("No ad right now"): each message shows for its own two seconds,
/// also one that comes while the one before is still up, and the line goes when its page hides.
/// </summary>
public sealed class PageNoticeTests : GameHostTest
{
    private UIPage _page = null!;
    private PageNotice _notice = null!;

    // When the presses come, in seconds, and until when the last message must still show, and by when it is gone.
    public static TheoryData<string, float[], float, float> Presses => new()
    {
        { "one press", [0f], 1.9f, 2.1f },
        { "a second press 1.5 s after the first", [0f, 1.5f], 3.4f, 3.6f },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_message_shows_for_two_seconds_from_its_own_press(string situation, float[] presses, float lastSeen, float goneBy)
    {
        OpenPage();

        string said = "";
        for (int frame = 0; frame <= FrameAt(goneBy); frame++)
        {
            int press = Array.FindIndex(presses, at => FrameAt(at) == frame);
            if (press >= 0) Host.Invoke(() => _notice.Show(said = $"Message {press + 1}"));
            if (frame <= FrameAt(lastSeen))
                Assert.True(Shows(said), $"{situation}: \"{said}\" was gone {frame / 64f:0.###} s after the first press");
            Step();
        }

        Assert.False(_notice.Text.SceneObject.ActiveSelf, $"{situation}: the line still shows {goneBy} s after the first press");
    }

    [Fact]
    public void The_line_goes_with_its_page_and_a_message_after_that_has_its_full_two_seconds()
    {
        OpenPage();
        Host.Invoke(() => _notice.Show("Not enough coins"));
        Step(64);

        Host.Invoke(_page.UI_CloseSelfOnly);
        Step();
        Assert.False(_notice.Text.SceneObject.ActiveSelf, "the line stayed while its page hid");

        Host.Invoke(_page.UI_CloseCurrentTopPageAndOpenMe);
        Step(32);
        Host.Invoke(() => _notice.Show("Not enough coins"));
        Step(FrameAt(1.9f));
        Assert.True(Shows("Not enough coins"), "the wait of the message before the hide ended the new one");
        Step(FrameAt(0.2f));
        Assert.False(_notice.Text.SceneObject.ActiveSelf, "the line still shows 2.1 s after its message");
    }

    private void OpenPage()
    {
        LoadScene(() =>
        {
            var controller = UIKit.Canvas("Page Canvas", 0).SceneObject.AddComponent<UIPageController>();
            var parts = PageKit.Build(controller, new PageSetup("Notice Page", "Notice", new Vector2(900f, 1000f)) { Notice = true });
            (_page, _notice) = (parts.Page, parts.Notice!);
        });
        Host.Invoke(_page.UI_CloseCurrentTopPageAndOpenMe);
        Step(64);
    }

    private bool Shows(string message) => _notice.Text.SceneObject.ActiveInHierarchy && _notice.Text.Value == message;

    private static int FrameAt(float seconds) => (int)MathF.Round(seconds * 64f);
}
