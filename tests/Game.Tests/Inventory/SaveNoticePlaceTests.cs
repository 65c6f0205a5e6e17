using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Tests.Level;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>
/// The notice that saving fails, shown over the home, the level and each of their pages at window shapes from 9:16
/// to 21:9: it hides no button, icon or page, and reads.
/// </summary>
public sealed class SaveNoticePlaceTests : LevelRoadTest
{
    // The bars across the top and the home's title draw icons and counts that are no buttons.
    private static readonly string[] Bars = ["Top Bar", "Header", "Title"];

    [Theory]
    [MemberData(nameof(WindowShapes.TallToWide), MemberType = typeof(WindowShapes))]
    [InlineData(1024, 768)] // landscape, but near enough square that the home's rails stand close to the pages
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)] // 9:16 at a larger size: the top bar and the ribbons grow, the least text does not
    public void The_save_notice_hides_nothing_the_player_taps_or_reads_on_the_home_the_level_and_their_pages(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        Assert.True(SteadyLevelPlay.EnterHome(Host, 3, Frame), "the home never settled");
        var notice = ShowNotice();
        var failures = new List<string>();
        foreach (var text in DrawnTexts.Under(Host, notice.Transform))
            if (text.Pixels < PageReading.LeastTextPixels - 0.01f) failures.Add($"\"{text.Text.Value}\" is drawn {text.Pixels:0.#} px high");

        CheckScreenAndPages("the home", notice, failures);
        Host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Level));
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Level && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 64 * 10),
            "the level never loaded");
        Step(64);
        CheckScreenAndPages("the level", notice, failures);

        Assert.True(failures.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", failures));
    }

    [Fact]
    public void A_level_played_again_still_lifts_the_notice_clear_of_its_pages_ribbons()
    {
        Host.Screen.Width = 540;
        Host.Screen.Height = 960;
        Assert.True(SteadyLevelPlay.EnterHome(Host, 3, Frame), "the home never settled");
        var notice = ShowNotice();
        var failures = new List<string>();
        for (int round = 1; round <= 2; round++)
        {
            Host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Level));
            Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Level && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 64 * 10),
                $"the level never loaded, round {round}");
            Step(64);
        }
        var failed = Objects.FindAll<UIPage>(includeInactive: true).Single(page => page.Name == "Level Failed Page");
        Host.Invoke(failed.UI_CloseCurrentTopPageAndOpenMe);
        Assert.True(Host.StepUntil(() => failed.CacheCanvas.Enabled, 64 * 2), "the level-failed page never opened");
        Step(32);
        Check("the level-failed page of the level played again", notice, failed.Transform, failures);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    // Saving fails from now on: a folder stands where the coins' new file would be written.
    private SaveFailureNotice ShowNotice()
    {
        Directory.CreateDirectory(Coins.SavePath + ".tmp");
        Host.Invoke(() => Coins.IncreaseCoin(5));
        var notice = Objects.FindFirst<SaveFailureNotice>()!;
        Assert.True(Host.StepUntil(() => notice.group!.Alpha >= 1f, 64), "the notice never showed");
        return notice;
    }

    private void CheckScreenAndPages(string where, SaveFailureNotice notice, List<string> failures)
    {
        Check(where, notice, null, failures);
        foreach (var page in Objects.FindAll<UIPage>(includeInactive: true))
        {
            Host.Invoke(page.UI_CloseCurrentTopPageAndOpenMe);
            if (!Host.StepUntil(() => page.controller!.LastOpenPage == page && page.CacheCanvas.Enabled, 64 * 2))
            {
                failures.Add($"{page.Name} never opened");
                continue;
            }
            Step(32);
            Check($"{page.Name} over {where}", notice, page.Transform, failures);
            Host.Invoke(page.UI_CloseSelfOnly);
            Step(64);
        }
    }

    // What the notice would hide: a button and what is drawn on it, an icon, the bars across the top or a page's
    // ribbon and title; over a page, the page's own.
    private void Check(string where, SaveFailureNotice notice, Transform? page, List<string> failures)
    {
        var pill = PageLayout.Rect(notice);
        var items = new List<UIDrawItem>();
        var ui = Host.GetSystem<UISystem>();
        foreach (var camera in Objects.FindAll<Camera>().Cast<Camera?>().Append(null))
        {
            ui.CollectDrawItems(camera, items);
            foreach (var item in items)
            {
                var graphic = item.Graphic;
                if (item.Color.A <= 0f || IsUnder(graphic.Transform, notice.Transform) || (page != null && !IsUnder(graphic.Transform, page))) continue;
                bool kept = graphic is Image { PreserveAspect: true } || OnButtonOrBar(graphic.Transform);
                var bounds = item.ScreenBounds;
                // A page's title is stretched over its ribbon: only its line counts; the ribbon under it counts whole.
                if (graphic is Text title && title.Transform.Parent!.Name.EndsWith(" Ribbon", StringComparison.Ordinal))
                    (kept, bounds) = (true, LineOf(title, item));
                else if (graphic is Image && graphic.Transform.Parent!.Name.EndsWith(" Ribbon", StringComparison.Ordinal))
                    kept = true;
                if (kept && PageLayout.Overlap(pill, bounds))
                    failures.Add($"{where}: the notice at {pill} hides {graphic.Name} \"{(graphic as Text)?.Value}\" at {bounds}");
            }
        }
    }

    private static PixelRect LineOf(Text text, UIDrawItem item)
    {
        var size = text.PreferredSize * item.Scale;
        var centre = item.ScreenBounds.Center;
        return new PixelRect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }

    private static bool OnButtonOrBar(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Button>() != null || Bars.Contains(t.Name)) return true;
        return false;
    }

    private static bool IsUnder(Transform transform, Transform root)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }
}
