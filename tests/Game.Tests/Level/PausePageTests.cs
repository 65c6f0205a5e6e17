/*
 * Drives the first level with simulated taps and checks what the pause page holds still and what
 * its controls change. The constructor installs the content, enters level 0 and steps until the
 * ready event has been raised, so each test begins in a level that has started. A test then taps
 * by button name or toy position, steps the host until a page takes input or a value changes, and
 * compares the result with values read beforehand. The helpers read the clock, the page and the
 * mixer afresh at each use, so a check sees the state after the latest step.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The real level from the first scene, paused and resumed through the header's pause button.</summary>
public sealed class PausePageTests : GameHostTest
{
    private readonly FakePointer _pointer;
    private int _ready;

    public PausePageTests()
    {
        GameContent.Install(Host);
        var ready = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        Assets.KeepAlive(ready);
        // Subscribed before the level is entered, so a raise during loading is counted as well.
        ready.Subscribe(() => _ready++);
        _pointer = new FakePointer(Host, Frame);
        Assert.True(SteadyLevelPlay.EnterLevel(Host, 0, Frame), "the level never loaded");
        Assert.True(Host.StepUntil(() => _ready == 1, 64 * 12), "the level never started");
    }

    private static IntegerVariable Remain => Assets.Get(GameAssets.RemainTimeInSecond);
    private static UIPage Page => PageDriver.Page("Pause Page");
    /// <summary>
    /// Stricter than being visible: while the page pops up it is already shown but this is still
    /// false, so tests wait for it before tapping the page.
    /// </summary>
    private static bool PageTakesInput => PageDriver.TakesInput(Page);

    /// <summary>
    /// Appends " Button" and needs exactly one match: "Pause" finds "Pause Button", and Single
    /// throws on none or two. The whole name is compared, so "Quit" does not pick up "Quit game
    /// Button".
    /// </summary>
    private void Tap(string button) =>
        _pointer.Tap(Objects.FindAll<Button>().Single(b => b.Name == button + " Button").Transform is RectTransform rect
            ? rect.ScreenPosition
            : throw new InvalidOperationException());

    /// <summary>
    /// Projects the toy's centre to the screen and drops the depth. The tap goes to that spot, not
    /// to the toy itself, so something drawn in front may receive it.
    /// </summary>
    private void TapToy(ToyView toy)
    {
        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        var screen = camera.WorldToScreenPoint(toy.Transform.Position);
        _pointer.Tap(new Vector2(screen.X, screen.Y));
    }

    [Fact]
    public void The_pause_button_stops_the_clock_and_the_pile_until_resume_and_the_clock_goes_on_from_where_it_stood()
    {
        Step(64 * 2);
        var ground = Assets.Get(LevelAssets.ActiveToyList);
        int toys = ground.Value.Count;
        Tap("Pause");
        // While the page pops up it takes no input itself, and still no toy can be picked.
        TapToy(ground.Value[0]!);
        Assert.True(Host.StepUntil(() => PageTakesInput, 64), "the pause page never opened");
        // Read only once the page is open, so the test claims nothing about the clock during the
        // pop-up.
        int stood = Remain.Value;
        string text = Assets.Get(GameAssets.RemainTimeString).Value!;

        Step(64 * 3);
        Assert.Equal(stood, Remain.Value);
        Assert.Equal(text, Assets.Get(GameAssets.RemainTimeString).Value);

        TapToy(ground.Value[0]!);
        // Twice the 16 steps that a pick gets at the end of this test, so a tap that got through
        // would show by now.
        Step(32);
        Assert.Equal(toys, ground.Value.Count);
        Assert.Null(Assets.Get(GameAssets.HitObject).Value);

        Tap("Resume");
        Assert.True(Host.StepUntil(() => !Page.CacheCanvas.Enabled, 64), "the pause page never closed");
        Assert.Null(Page.controller!.LastOpenPage);
        Assert.True(Host.StepUntil(() => Remain.Value != stood, 64), "the clock did not go on");
        // The first new value must be exactly one lower, for example 57 then 56. A clock that
        // caught up on the paused steps would jump further.
        Assert.Equal(stood - 1, Remain.Value);

        // The pile can be played again.
        TapToy(ground.Value[0]!);
        Assert.True(Host.StepUntil(() => ground.Value.Count < toys, 16), "no toy could be picked after resume");
    }

    [Theory]
    [InlineData("Music Toggle", "Music", "AudioMuteBGM")]
    [InlineData("Effects Toggle", "Effects", "AudioMuteSGX")]
    public void A_sound_toggle_on_the_pause_page_mutes_its_channel_shows_it_and_stores_it_and_a_second_tap_undoes_it(
        string name, string group, string key)
    {
        var other = group == "Music" ? "Effects" : "Music";
        Tap("Pause");
        Assert.True(Host.StepUntil(() => PageTakesInput, 64), "the pause page never opened");
        var toggle = Objects.FindAll<Toggle>().Single(t => t.Name == name);
        Assert.False(toggle.IsOn);
        Assert.False(ShowsMuted(toggle));

        // The second pass starts from the muted state that the first one left, so it tests undoing
        // and not a fresh page.
        foreach (bool muted in new[] { true, false })
        {
            _pointer.Tap(((RectTransform)toggle.Transform).ScreenPosition);
            Step(2);

            Assert.Equal(muted, toggle.IsOn);
            Assert.Equal(muted, ShowsMuted(toggle));
            Assert.Equal(muted ? 0f : 1f, Mixer.FindGroup(group)!.Gain, 3);
            Assert.Equal(1f, Mixer.FindGroup(other)!.Gain, 3);
            // The default of -1 tells a missing key from a stored 0, so unmuting must write the
            // setting and not just remove it.
            Assert.Equal(muted ? 1 : 0, StoredSettings.GetInt(key, -1));
            // What the speakers get: the music already playing goes silent with its channel, and only with it.
            var music = Assert.Single(Host.GetSystem<AudioSystem>().Recorder!.Sounding, p => p.Voice.Clip == GameSounds.Music);
            // On the Effects row the expected value is false in both passes: the music must keep a
            // gain other than 0.
            Assert.Equal(group == "Music" && muted, music.Voice.Gain == 0f);
        }
        Assert.True(PageTakesInput, "a toggle must not close the page");
    }

    private static AudioMixer Mixer => Assets.Get(SoundAssets.GameMixer);

    // What the canvas draws: the muted cover over the toggle's face and icon, inside the toggle.
    private bool ShowsMuted(Toggle toggle)
    {
        var items = new List<UIDrawItem>();
        Host.GetSystem<UISystem>().CollectDrawItems(null, items);
        int face = items.FindIndex(item => item.Graphic.SceneObject == toggle.SceneObject);
        int cover = items.FindIndex(item => item.Graphic is Image { Sprite: var sprite } && sprite == GameSprites.MutedCover
                                            && item.Graphic.Transform.Parent == toggle.Transform);
        Assert.True(face >= 0, "the toggle's face is not drawn");
        // Later items are drawn on top, and one place after the face is left for the icon. With
        // the face at 10 and the icon at 11, a cover at 12 counts; a missing cover is -1 and gives
        // false.
        return cover > face + 1;
    }

    [Theory]
    [InlineData("Quit", true)]
    [InlineData("Stay", false)]
    public void Quit_game_on_the_pause_page_asks_first_and_only_Quit_ends_the_game(string answer, bool quits)
    {
        Tap("Pause");
        Assert.True(Host.StepUntil(() => PageTakesInput, 64));

        Tap("Quit game");
        Assert.True(Host.StepUntil(() => PageDriver.TakesInput(PageDriver.Page("Quit Question Page")), 64), "no quit question");
        // Opening the question must not request the quit by itself.
        Assert.False(Host.QuitRequested);
        int stood = Remain.Value;

        Tap(answer);
        Assert.Equal(quits, Host.QuitRequested);
        // The remaining checks concern only "Stay", which has to lead back to a paused level.
        if (quits) return;
        // Back on the pause page, still paused.
        Assert.True(Host.StepUntil(() => PageTakesInput, 64), "the pause page did not take input again");
        Step(64 * 2);
        Assert.Equal(stood, Remain.Value);
    }
}
