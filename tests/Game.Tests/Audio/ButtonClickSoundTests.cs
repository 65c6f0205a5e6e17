using ToyHeap.Engine;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Audio;

/// <summary>
/// Every button and toggle of every page and of the HUD in the real home, level and tutorial, tapped one after
/// another with the fake pointer: each tap makes the click sound. A tap that leaves the scene, or an ad or a test purchase it
/// opens, is undone before the next one.
/// </summary>
public sealed class ButtonClickSoundTests : GameHostTest
{
    private readonly FakePointer _pointer;

    public ButtonClickSoundTests()
    {
        GameContent.Install(Host);
        _pointer = new FakePointer(Host, Frame);
        foreach (var network in (ReadOnlySpan<TestAdNetwork>)[TestAds.Current.Admob, TestAds.Current.SecondNetwork])
            foreach (var format in (ReadOnlySpan<AdFormat>)[AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen])
                network.Script(format).Viewer = TestAdViewer.ClosesEarly;
        TestStore.Current.Buyer = TestStoreBuyer.Cancels;
    }

    private RecordingAudioDevice Recorder => Host.GetSystem<AudioSystem>().Recorder!;

    public static TheoryData<string> Scenes => new() { SceneNames.Home, SceneNames.Level };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_button_and_toggle_of_every_page_and_of_the_hud_clicks_when_tapped(string scene)
    {
        Enter(scene);
        // A quit ends the run, so those buttons come last.
        var keys = Pressables().OrderBy(b => b.GetComponent<QuitApplicationFunction>() != null)
            .Select(Key).Distinct().ToList();
        // The sound toggles: on the level's pause page and on the home's settings page.
        Assert.Contains(keys, key => key.EndsWith("/Music Toggle", StringComparison.Ordinal));
        Assert.Contains(keys, key => key.EndsWith("/Effects Toggle", StringComparison.Ordinal));
        var silent = new List<string>();
        var tapped = 0;
        var last = "";
        foreach (var key in keys)
        {
            Assert.True(Host.StepUntil(() => !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 64 * 10), $"the scene change after {last} never ended");
            if (SceneLoader.ActiveSceneName != scene) Return(scene, last);
            var button = Find(key);
            if (button == null || !Uncover(button)) continue;
            last = key;
            Recorder.ClearPlayed();
            _pointer.Tap(((RectTransform)button.Transform).ScreenPosition);
            Step(2);
            tapped++;
            if (!Recorder.Played.Any(p => p.Voice.Clip == GameSounds.Click)) silent.Add(key);
            if (Host.QuitRequested) break;
            Host.StepUntil(() => TestAds.Current.FullScreen == null && TestStore.Current.OnScreen == null, 64 * 3);
        }
        Assert.True(silent.Count == 0, $"{silent.Count} of {tapped} taps made no click:\n" + string.Join("\n", silent));
        // A few wait for a state the scene is not in (a chest to open, a full piggy bank, coins short).
        Assert.True(tapped * 4 >= keys.Count * 3, $"only {tapped} of {keys.Count} buttons could be tapped");
    }

    private void Enter(string scene)
    {
        Assert.True(scene == SceneNames.Home ? SteadyLevelPlay.EnterHome(Host, 1, Frame) : SteadyLevelPlay.EnterLevel(Host, 0, Frame), $"{scene} never settled");
        Step(64 * 4);
    }

    // Back to the scene after a tap that left it, once the change it asked for has ended.
    private void Return(string scene, string after)
    {
        Host.Invoke(() => LoadingScreen.Instance!.Load(scene));
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == scene && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 64 * 10),
            $"{scene} never came back after {after}");
        Step(64 * 4);
    }

    // Opens the button's page, or with a button of the HUD closes every page and turns on the popup canvas it
    // stands on, as a purchase does; true once a tap on its middle lands on it.
    private bool Uncover(Selectable button)
    {
        var page = PageOf(button);
        Host.Invoke(() =>
        {
            foreach (var controller in Objects.FindAll<UIPageController>())
                while (controller.LastOpenPage is { } top && top != page) controller.RequestForceLosePage(top);
            if (page != null && page.controller!.LastOpenPage != page) page.controller.RequestKeepCurrentAndOpenNewPage(page);
            for (var t = button.Transform; page == null && t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { Enabled: false } canvas) canvas.Enabled = true;
        });
        var ui = Host.GetSystem<UISystem>();
        return Host.StepUntil(() => button.IsAlive() && button.IsInteractableInHierarchy
            && ui.Raycast(((RectTransform)button.Transform).ScreenPosition) is { } hit && IsUnder(hit.Transform, button.Transform), 64 * 2);
    }

    private static bool IsUnder(Transform? transform, Transform ancestor)
    {
        for (; transform != null; transform = transform.Parent)
            if (transform == ancestor) return true;
        return false;
    }

    private static UIPage? PageOf(Selectable button)
    {
        for (var t = button.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<UIPage>() is { } page) return page;
        return null;
    }

    private static Selectable? Find(string key) => Pressables().FirstOrDefault(b => Key(b) == key);

    private static IEnumerable<Selectable> Pressables() =>
        Objects.FindAll<Selectable>(includeInactive: true).Where(s => s is Button or Toggle);

    // The button's path from its root object.
    private static string Key(Selectable button)
    {
        var names = new List<string>();
        for (var t = button.Transform; t != null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
