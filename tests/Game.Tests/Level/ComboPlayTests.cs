/*
 * Plays a real level with a simulated pointer and checks what quick matching sets off. The
 * constructor subscribes to the ready event and the combo count, then enters the level; each test
 * waits for the ready count to reach one before it looks at anything. One test clears the level
 * and checks stars, pool and sounds from the recorded audio, the other loads a level again and
 * checks that the music was not restarted.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The real game played quickly through a level of five triples: the combo, its stars and its sounds.</summary>
public sealed class ComboPlayTests : GameHostTest
{
    /// <summary>
    /// An upper limit only: StepUntil stops as soon as its condition holds.
    /// </summary>
    private const int StartFrames = 64 * 12;
    private readonly FakePointer _pointer;
    /// <summary>
    /// The combo's value at each change, in order, with any drops to zero, which the test filters
    /// out.
    /// </summary>
    private readonly List<int> _combos = new();
    private int _ready;

    /// <summary>
    /// Both subscriptions come before the level is entered, so nothing raised during loading is
    /// missed; the tests would otherwise wait in vain for _ready to become 1.
    /// </summary>
    public ComboPlayTests()
    {
        GameContent.Install(Host);
        var ready = Assets.Get(GameAssets.ReadyForUserToInputEvent);
        Assets.KeepAlive(ready);
        ready.Subscribe(() => _ready++);
        var combo = Assets.Get(ComboAssets.ComboCount);
        Assets.KeepAlive(combo);
        combo.OnValueChangedHandler += () => _combos.Add(combo.Value);
        _pointer = new FakePointer(Host, Frame);
        Assert.True(SteadyLevelPlay.EnterLevel(Host, 2, Frame), "the level never loaded");
    }

    private static IntegerVariable Stars => Assets.Get(ComboAssets.LevelStarCollected);

    private RecordingAudioDevice Recorder => Host.GetSystem<AudioSystem>().Recorder!;

    [Fact]
    public void Five_quick_matches_send_fifteen_pooled_stars_to_the_header_star_icon_with_a_rising_sound()
    {
        Assert.True(Host.StepUntil(() => _ready == 1, StartFrames), "the level never started");
        // Five triples. The star, chime and pop counts below all rest on this number.
        Assert.Equal(15, Assets.Get(LevelAssets.ActiveToyList).Count);
        var pool = Objects.FindFirst<StandardAssetsNew.ObjectPool>()!;
        var template = Objects.FindFirst<ComboStarVfxSpawner>()!.comboVfxTemplate!.SceneObject;
        // Taken before the first match as the baseline: the same number idle afterwards means each
        // star came back, and the same total means the pool made no new ones.
        int pooled = pool.CountInactive(template);
        // Drops what was played while loading, so the counts below cover the play alone.
        Recorder.ClearPlayed();

        new PilePlayer(Host, _pointer, seed: 1).TapUntilClear(15 + 3);
        // Stars count on arrival, not at the match, so the last ones are still flying when the
        // taps end.
        Assert.True(Host.StepUntil(() => Stars.Value == 15, 64 * 3), $"{Stars.Value} stars arrived");

        // 1 + 2 + 3 + 4 + 5 stars, all served by the pool and all back in it.
        Assert.Equal([1, 2, 3, 4, 5], _combos.Where(c => c > 0));
        Assert.Equal(pooled, pool.CountInactive(template));
        Assert.Equal(pooled, Objects.FindAll<ComboStarVfx>(includeInactive: true).Count);

        // Every star that flew ended on the header's star icon, and the count there reads 15.
        var icon = Assets.Get(ComboAssets.StarIconPosition).Value!;
        // A star still at the origin is taken as never used. Pooled stars can fly more than once,
        // so fifteen flights may leave fewer than fifteen moved objects; the lower limit of five
        // is the number the last match sends.
        var flown = Objects.FindAll<ComboStarVfx>(includeInactive: true).Where(s => s.Transform.Position != Vector3.Zero).ToList();
        Assert.InRange(flown.Count, 5, pooled);
        Assert.All(flown, s => Assert.True(Vector3.Distance(s.Transform.Position, icon.Position) < 1e-4f, $"a star stopped at {s.Transform.Position}"));
        // The count is found through the icon's parent, so moving either in the header's tree
        // breaks this lookup.
        var countText = icon.SceneObject.Transform.Parent!.SceneObject.GetComponentInChildren<Text>()!;
        Assert.Equal("15", countText.Value);

        // The arrival sparkle climbs with the combo; the merge chime does too; each pick pops; the win ends with the fanfare.
        var sparkles = Recorder.Played.Where(p => p.Voice.Clip == GameSounds.Sparkle).Select(p => p.Voice.Pitch).ToList();
        Assert.NotEmpty(sparkles);
        // Comparing the list with its sorted self allows equal neighbours: several stars of one
        // combo may sound at the same pitch, but none lower than the one before.
        Assert.Equal(sparkles.Order(), sparkles);
        // Index 4 is the fifth step, for a combo of 5. The chime, by contrast, must sound exactly
        // once a match, one step higher each time.
        Assert.Equal(GameSounds.ComboSteps[4], sparkles[^1]);
        Assert.Equal(GameSounds.ComboSteps[..5].ToArray(), Recorder.Played.Where(p => p.Voice.Clip == GameSounds.Chime).Select(p => p.Voice.Pitch));
        Assert.Equal(15, Recorder.Played.Count(p => p.Voice.Clip == GameSounds.Pop));
        Assert.All(Recorder.Played.Where(p => p.Voice.Clip != GameSounds.Music), p => Assert.Equal("Effects", p.Voice.Group?.Name));
        Assert.True(Host.StepUntil(() => Recorder.Played.Any(p => p.Voice.Clip == GameSounds.Fanfare), 64 * 2), "no fanfare for the win");
    }

    /// <summary>
    /// Sounding is what can be heard now, Played is all that was started. The played list is not
    /// cleared here, so a single music entry after the second load shows that the first voice
    /// simply went on.
    /// </summary>
    [Fact]
    public void Music_loops_on_its_group_from_the_level_start_and_carries_on_into_the_next_level()
    {
        Assert.True(Host.StepUntil(() => _ready == 1, StartFrames), "the level never started");
        var music = Assert.Single(Recorder.Sounding, p => p.Voice.Clip == GameSounds.Music);
        Assert.True(music.Voice.Loop);
        Assert.Equal("Music", music.Voice.Group?.Name);

        // Held only to prove the scene was really replaced: if the load did nothing, this object
        // would still be alive and the music checks would mean little.
        var firstLevel = Objects.FindFirst<ComboStarVfxSpawner>();
        Host.Invoke(() => SceneLoader.Load(SceneNames.Level));
        Step(64 * 2);
        Assert.False(firstLevel.IsAlive());
        Assert.Single(Recorder.Played, p => p.Voice.Clip == GameSounds.Music);
        Assert.Single(Recorder.Sounding, p => p.Voice.Clip == GameSounds.Music);
        // The second level must not bring an audio manager of its own beside the first.
        Assert.Single(Objects.FindAll<AudioManager>());
    }
}
