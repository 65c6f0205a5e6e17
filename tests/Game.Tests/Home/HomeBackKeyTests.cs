/*
 * Follows the pages stacked over a started home while the back key and the quit buttons are used,
 * reading the top page from the page controller and the outcome from Host.QuitRequested. Pages
 * open and close over several frames, so each test waits with WaitForTop before it acts on a page
 * or judges what is left.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Home;

/// <summary>The real home's way out of the game: the back key and the settings page's Quit game ask first.</summary>
public sealed class HomeBackKeyTests : HomeTest
{
    private const string Question = "Quit Question Page";
    private const string Settings = "Settings Page";

    private UIPageController Pages => Ui.Page(Settings)!.controller!;

    /// <summary>
    /// Null when no page is open, which is how the bare home is recognised.
    /// </summary>
    private string? Top => Pages.LastOpenPage?.Name;

    /// <summary>
    /// Being on top is not enough for a named page: it must take input too, or the next tap could
    /// come too early. Null waits for the bare home instead.
    /// </summary>
    private bool WaitForTop(string? page) =>
        Host.StepUntil(() => Top == page && (page == null || PageDriver.TakesInput(Ui.Page(page)!)), 64 * 2, Frame);

    /// <summary>
    /// The key is only put into the input state here; the step after it lets the game read it.
    /// </summary>
    private void PressBack()
    {
        Host.GetSystem<InputSystem>().State.PressBack();
        Step();
    }

    [Fact]
    public void The_back_key_on_the_bare_home_asks_whether_to_quit_and_a_second_press_closes_the_question()
    {
        StartHome(reached: 1);

        PressBack();
        Assert.True(WaitForTop(Question), $"the back key opened {Top}");
        Assert.False(Host.QuitRequested);

        PressBack();
        Assert.True(WaitForTop(null), $"the second press left {Top} open");
        Assert.False(Host.QuitRequested);
    }

    [Theory]
    [InlineData("Quit", true, null)]
    [InlineData("Stay", false, Settings)]
    [InlineData("Close", false, Settings)]
    public void Quit_game_in_the_settings_asks_first_and_only_Quit_ends_the_game(string answer, bool quits, string? backTo)
    {
        StartHome(reached: 1);
        Ui.Tap(Ui.HomeButton("Gear"));
        Assert.True(WaitForTop(Settings), "the settings never opened");

        Ui.Tap(Ui.PageButton(Settings, "Quit game"));
        Assert.True(WaitForTop(Question), "Quit game asked nothing");
        Assert.False(Host.QuitRequested);

        Ui.Tap(Ui.PageButton(Question, answer));
        Assert.Equal(quits, Host.QuitRequested);
        // After Quit the request itself is the result, so the page left on top is checked only for
        // the other answers.
        if (!quits) Assert.True(WaitForTop(backTo), $"the answer left {Top} on top");
    }

    [Fact]
    public void The_back_key_closes_an_open_page_as_its_cross_does()
    {
        StartHome(reached: 1);
        Ui.Tap(Ui.HomeButton("Gear"));
        Assert.True(WaitForTop(Settings), "the settings never opened");

        PressBack();

        Assert.True(WaitForTop(null), $"the back key left {Top} open");
    }
}
