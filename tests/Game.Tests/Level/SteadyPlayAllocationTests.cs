using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Content.Sounds;

namespace ToyHeap.Game.Tests.Level;

/// <summary>Steady play of the real level allocates nothing, so the garbage collector never interrupts a frame.</summary>
public sealed class SteadyPlayAllocationTests : GameHostTest
{
    // 20 sets of three: long enough for a first game to grow the pools and a second to be measured mid-level.
    private const int Level = 9;

    [Fact]
    public void Real_play_of_taps_flights_merges_combos_and_sounds_allocates_nothing_once_the_pools_have_grown()
    {
        var play = new SteadyLevelPlay(Host, Frame);
        var meter = new PhysicsApartMeter(Host);
        var player = new PilePlayer(Host, new FakePointer(Host, Frame), seed: 1) { RunFrames = meter.Run };
        int merges = 0, topCombo = 0;
        var success = Assets.Get(GameAssets.SuccessMatchToyEvent);
        Assets.KeepAlive(success);
        success.Subscribe(() => merges++);
        var combo = Assets.Get(ComboAssets.ComboCount);
        Assets.KeepAlive(combo);
        combo.OnValueChangedHandler += () => topCombo = Math.Max(topCombo, combo.Value);
        void PlayUntilMerges(int count)
        {
            int until = merges + count;
            while (merges < until) Assert.True(player.TapNext(), $"the play stalled after {merges} merges");
        }

        // Warm-up: the first merges grow the pools to what a combo of nine needs (sound players and voices,
        // stars, flows, tweens); then the combo lapses, so the measured merges climb a combo no higher.
        Assert.True(play.StartLevel(Level), "the level never started");
        PlayUntilMerges(9);
        Assert.True(Host.StepUntil(() => combo.Value == 0, 64 * 10), "the combo never lapsed");
        var recorder = Host.GetSystem<AudioSystem>().Recorder!;
        recorder.ClearPlayed();
        int stars = Assets.Get(ComboAssets.LevelStarCollected).Value;
        topCombo = 0;
        meter.IsOn = true;
        PlayUntilMerges(6);
        meter.IsOn = false;

        Assert.True(meter.GameBytes == 0, $"{meter.GameBytes} bytes allocated by the frames outside the physics step "
                                          + $"(the step itself: {meter.PhysicsBytes} bytes on all threads)");
        // What was measured is real play: the combo climbed, its stars reached the header, every pick and merge sounded.
        Assert.InRange(topCombo, 3, 6);
        Assert.True(Assets.Get(ComboAssets.LevelStarCollected).Value > stars, "no star arrived");
        Assert.InRange(recorder.Played.Count(p => p.Voice.Clip == GameSounds.Pop), 18, 20);
        Assert.Equal(6, recorder.Played.Count(p => p.Voice.Clip == GameSounds.Chime));
    }

    /// <summary>
    /// Counts what the frames it runs allocate on the main thread, apart from the physics library's fixed steps,
    /// whose own allocations (on all threads) it counts separately.
    /// </summary>
    private sealed class PhysicsApartMeter
    {
        private long _stepStart;
        private long _stepStartAll;

        public PhysicsApartMeter(EngineHost host)
        {
            // Attached now, so these run just before and after each of its steps.
            host.GetSystem<PhysicsSystem>();
            host.AddPhaseHandler(FramePhase.Input, MarkStep);
            host.AddFixedStepHandler(_ =>
            {
                if (IsOn)
                {
                    GameBytes -= GC.GetAllocatedBytesForCurrentThread() - _stepStart;
                    PhysicsBytes += GC.GetTotalAllocatedBytes(precise: true) - _stepStartAll;
                }
                MarkStep();
            });
        }

        public bool IsOn { get; set; }

        public long GameBytes { get; private set; }

        public long PhysicsBytes { get; private set; }

        public void Run(Action frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            if (IsOn) GameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        private void MarkStep()
        {
            _stepStart = GC.GetAllocatedBytesForCurrentThread();
            _stepStartAll = GC.GetTotalAllocatedBytes(precise: true);
        }
    }

    [Fact]
    public void Steady_play_with_toys_spinning_in_the_bar_and_taps_now_and_then_allocates_nothing()
    {
        var play = new SteadyLevelPlay(Host, Frame);
        Assert.True(play.StartLevel(0), "the level never started");
        Assert.True(play.BoxToys(4), "the toys could not be boxed");
        // Warm up: the pile settles and every path of a steady frame has run once.
        for (int frame = 0; frame < 64 * 4; frame++) play.Step(frame);

        const int frames = 64 * 5;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++) play.Step(frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(4, SteadyLevelPlay.Boxed);
    }

    [Fact]
    public void The_steady_play_starts_the_level_it_is_asked_for()
    {
        var play = new SteadyLevelPlay(Host, Frame);

        Assert.True(play.StartLevel(5), "the level never started");

        Assert.Equal(5, Assets.Get(LevelAssets.UserCurrentLevel).Value);
        Assert.Contains(Objects.FindAll<Text>(), text => text.Value == "Lvl 6");
    }
}
