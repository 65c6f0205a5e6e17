/*
 * Opens the home's pages in turn at each window shape and has PageReading judge whether they are
 * whole, apart and legible. The first test gathers complaints in one list and fails at the end, so
 * a single run reports every bad page of that shape. The second turns the window while the shop is
 * open and checks the same page again.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Shop;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Home;

/// <summary>Every page of the home, and the shop's thank-you cards, read at every window shape of <see cref="PageReading.Shapes"/>.</summary>
public sealed class HomePagesAtEveryShapeTests : HomeTest
{
    [Theory]
    [MemberData(nameof(PageReading.Shapes), MemberType = typeof(PageReading))]
    public void Every_page_of_the_home_is_whole_on_screen_with_its_buttons_apart_and_its_text_large_enough(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        StartHome(reached: 3, coins: 500);

        var failures = new List<string>();
        // Inactive pages are searched too, since a closed page may be inactive. Each is closed and
        // given 64 steps before the next opens.
        foreach (var page in Objects.FindAll<UIPage>(includeInactive: true))
        {
            Host.Invoke(page.UI_CloseCurrentTopPageAndOpenMe);
            Assert.True(Ui.WaitForPage(page.Name), $"{page.Name} never opened");
            Step(32);
            PageReading.Check(Host, page.Transform, $"{page.Name} at {width}x{height}", failures);
            Host.Invoke(page.UI_CloseSelfOnly);
            Step(64);
        }

        // The shop's thank-you cards, each over the shop that sold it.
        Host.Invoke(Ui.Page("Shop Page")!.UI_CloseCurrentTopPageAndOpenMe);
        Step(32);
        var coinThanks = Objects.FindFirst<PurchaseCoinSuccessPopup>()!;
        var packThanks = Objects.FindFirst<PurchasePackSuccessPopup>()!;
        // Pairs each card with the call that fills and shows it for one sample product, a coin
        // pack or a bundle. The cards are not opened through the page controller as the pages
        // above are.
        foreach (var (thanks, show) in (ReadOnlySpan<(Component, Action)>)[
            (coinThanks, () => coinThanks.In_ActiveAndConfigContent(Assets.Get(ShopAssets.CoinPackMedium))),
            (packThanks, () => packThanks.In_ActiveAndConfigContent(Assets.Get(ShopAssets.MegaBundle)))])
        {
            Host.Invoke(show);
            Step(8);
            PageReading.Check(Host, thanks.Transform, $"{thanks.Name} at {width}x{height}", failures);
            // Hides the card by its canvas, so that the first does not lie over the shop while the
            // second is read.
            thanks.GetComponent<Canvas>()!.Enabled = false;
        }
        // Joins the complaints into the failure message, one to a line.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(540, 960, 960, 540)]
    [InlineData(960, 540, 540, 960)]
    [InlineData(1280, 720, 768, 1024)]
    public void An_open_shop_turned_to_another_window_shape_rearranges_and_still_reads(int width, int height, int turnedWidth, int turnedHeight)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        StartHome(reached: 1);
        var shop = Ui.Page("Shop Page")!;
        Host.Invoke(shop.UI_CloseCurrentTopPageAndOpenMe);
        Assert.True(Ui.WaitForPage(shop.Name));
        Step(32);

        Host.Screen.Width = turnedWidth;
        Host.Screen.Height = turnedHeight;
        // The shop stays open through the turn; these steps give it time to rearrange before it is
        // read.
        Step(2);

        PageReading.AssertReadable(Host, shop.Transform, $"the shop turned from {width}x{height} to {turnedWidth}x{turnedHeight}");
    }
}
