using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Testing;

/// <summary>
/// Plays a level as a careful person would, seeing only what a person sees: the bar, and the toys whose centre
/// shows (the ray from the camera through it meets that toy first). It finishes a kind the bar holds when one of
/// that kind shows, the kind with most in the bar first; else it starts the kind with the most toys showing, so a
/// third unfinished kind enters the bar only when no toy of the other two shows. It taps at most once every
/// <see cref="SecondsPerTap"/> of game time and never while the bar's flight blocks input. Ties are broken by
/// the seed, so one seed plays one game.
/// </summary>
public sealed class PilePlayer(EngineHost host, FakePointer pointer, int seed, float secondsPerTap = PilePlayer.PersonsPace)
{
    /// <summary>A person's pace: a tap every 0.6 s.</summary>
    public const float PersonsPace = 0.6f;

    private readonly Random _random = new(seed);
    private readonly List<ToyView> _showing = [];
    private readonly Dictionary<SceneObject, int> _inBar = new(ReferenceEqualityComparer.Instance);
    private readonly Action _step = () => host.Step(HeadlessHost.Frame);

    /// <summary>Seconds of game time from one tap to the next.</summary>
    public float SecondsPerTap => secondsPerTap;

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    private static ToyViewClassListVariable Ground => SteadyLevelPlay.Ground;

    /// <summary>Taps toys until the ground is empty or <paramref name="maxTaps"/> taps were made; calls <paramref name="afterTap"/> after each. The taps made.</summary>
    public int TapUntilClear(int maxTaps, Action? afterTap = null)
    {
        int start = Taps;
        while (Ground.Value.Count > 0 && Taps - start < maxTaps)
        {
            if (!TapNext()) break;
            afterTap?.Invoke();
        }
        return Taps - start;
    }

    /// <summary>
    /// Taps toys into the bar as a careless player would, at most two of a kind so nothing merges, until
    /// <paramref name="boxed"/> toys are in the bar, no such toy shows or a flight never ends; the toys in the bar.
    /// </summary>
    public int TapBadly(int boxed)
    {
        while (Boxed < boxed && UnmatchedShowingToy() is { } toy)
        {
            pointer.Tap(SteadyLevelPlay.ScreenPointOf(toy));
            Taps++;
            if (!host.StepUntil(() => !IsInputBlocked && !Tweens.IsTweening(toy.Transform), 64)) break;
        }
        return Boxed;
    }

    /// <summary>
    /// Waits until a toy shows and input is free, taps the chosen toy, and waits out the pace; false when no toy
    /// showed within two seconds or the input stayed blocked.
    /// </summary>
    public bool TapNext()
    {
        ToyView? toy = null;
        if (!StepUntil(() => !IsInputBlocked && (toy = Choose()) != null, 128)) return false;
        float tappedAt = Clock.Time;
        var at = SteadyLevelPlay.ScreenPointOf(toy!);
        RunFrames(() => pointer.Tap(at));
        Taps++;
        return StepUntil(() => Clock.Time - tappedAt >= secondsPerTap && !IsInputBlocked, 640);
    }

    /// <summary>
    /// Runs the frames of <see cref="TapNext"/> (steps and taps), so a test can measure what the frames alone
    /// cost, apart from the player's looking and choosing between them.
    /// </summary>
    public Action<Action> RunFrames { get; init; } = static frames => frames();

    private bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrames(_step);
        }
        return condition();
    }

    /// <summary>The toy this player would tap now, or none when no toy shows.</summary>
    public ToyView? Choose()
    {
        CountBar();
        FindShowing();
        if (_showing.Count == 0) return null;

        // Finish what the bar holds: two of a kind before one of a kind.
        ToyView? best = null;
        int bestInBar = 0, ties = 0;
        foreach (var toy in _showing)
        {
            int inBar = _inBar.GetValueOrDefault(toy.rootTemplate!);
            if (inBar == 0 || inBar < bestInBar) continue;
            if (inBar > bestInBar) (bestInBar, ties) = (inBar, 0);
            if (_random.Next(++ties) == 0) best = toy;
        }
        if (best != null) return best;

        // Else start the kind with the most toys showing, and tap one of them.
        SceneObject? kind = null;
        int most = 0;
        ties = 0;
        foreach (var (candidate, count) in CountShowingByKind())
        {
            if (count < most) continue;
            if (count > most) (most, ties) = (count, 0);
            if (_random.Next(++ties) == 0) kind = candidate;
        }
        var ofKind = _showing.Where(toy => toy.rootTemplate == kind).ToList();
        return ofKind[_random.Next(ofKind.Count)];
    }

    /// <summary>The share of the ground's toys whose centre another toy covers, 0 to 1.</summary>
    public static float HiddenShare()
    {
        int toys = 0, hidden = 0;
        foreach (var toy in Ground.Value)
        {
            if (!toy.IsAlive()) continue;
            toys++;
            if (IsCentreCovered(toy)) hidden++;
        }
        return toys == 0 ? 0f : (float)hidden / toys;
    }

    // Hidden: the ray from the camera through the toy's centre meets another toy first.
    private static bool IsCentreCovered(ToyView toy)
    {
        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        var at = toy.Transform.Position;
        var origin = new Vector3(at.X, at.Y, camera.Transform.Position.Z);
        return Physics.Raycast(origin, Vector3.UnitZ, float.PositiveInfinity, Physics.LayerMaskOf(LevelAssets.ToyLayer), out var hit)
               && hit.SceneObject != toy.SceneObject;
    }

    private static int Boxed => Assets.Get(GameAssets.ToyInBoxesList).Value.Count(toy => toy.IsAlive());

    private static ToyView? UnmatchedShowingToy()
    {
        var bar = Assets.Get(GameAssets.ToyInBoxesList).Value;
        foreach (var toy in Ground.Value)
        {
            if (!toy.IsAlive() || bar.Count(boxed => boxed.IsAlive() && boxed!.rootTemplate == toy.rootTemplate) >= 2) continue;
            if (SteadyLevelPlay.IsFirstHit(toy)) return toy;
        }
        return null;
    }

    private static bool IsInputBlocked => Objects.FindFirst<InputPanel>()?.IsInputBlocked ?? true;

    private void CountBar()
    {
        _inBar.Clear();
        foreach (var boxed in Assets.Get(GameAssets.ToyInBoxesList).Value)
            if (boxed.IsAlive()) _inBar[boxed.rootTemplate!] = _inBar.GetValueOrDefault(boxed.rootTemplate!) + 1;
    }

    private void FindShowing()
    {
        _showing.Clear();
        foreach (var toy in Ground.Value)
            if (toy.IsAlive() && toy.rootTemplate != null && SteadyLevelPlay.IsFirstHit(toy)) _showing.Add(toy);
    }

    // Kinds in the order their first showing toy was found, so the seed alone decides ties.
    private List<(SceneObject Kind, int Count)> CountShowingByKind()
    {
        var counts = new List<(SceneObject Kind, int Count)>();
        foreach (var toy in _showing)
        {
            int at = counts.FindIndex(entry => entry.Kind == toy.rootTemplate);
            if (at < 0) counts.Add((toy.rootTemplate!, 1));
            else counts[at] = (counts[at].Kind, counts[at].Count + 1);
        }
        return counts;
    }
}
