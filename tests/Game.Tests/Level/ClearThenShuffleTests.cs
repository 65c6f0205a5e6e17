using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;

namespace ToyHeap.Game.Tests.Level;

/// <summary>
/// The largest level's full bar cleared for coins, a shuffle at some moment of the clearing's throw, then drags
/// across the pile towards the bottom wall: every toy stays inside the walls and above the floor, and the level
/// can still be won.
/// </summary>
public sealed class ClearThenShuffleTests : LevelRoadTest
{
    private const string OutOfBox = "Out Of Box Page";

    /// <summary>
    /// How far behind the floor's face a toy's origin may be pressed for a moment, in world units: a flat toy that
    /// the shuffle throws at the floor sinks into its soft contact a little for a step or two.
    /// </summary>
    private const float FloorGive = 0.2f;

    /// <summary>
    /// How far past a wall's inner face a toy's origin may be pressed for a moment, in world units: a thin toy
    /// standing on end against a wall (its origin a few hundredths from the face) that the shuffle throws at it
    /// sinks into the wall's soft contact a little for a step.
    /// </summary>
    private const float WallGive = 0.1f;

    public static TheoryData<int, bool, int, int> Sequences => new()
    {
        // frames from the clear to the shuffle (the throw starts about 19 frames after, and lands 64 later), drags
        // after, the window
        { 0, false, 540, 960 },
        { 10, true, 540, 960 },
        { 20, true, 540, 960 },
        { 30, false, 540, 960 },
        { 40, false, 540, 960 },
        { 55, false, 540, 960 },
        { 55, true, 540, 960 },
        { 70, true, 540, 960 },
        { 90, false, 540, 960 },
        { 120, true, 540, 960 },
        { 20, true, 1280, 720 },
        { 40, false, 1280, 720 },
        { 55, true, 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Toys_stay_in_the_tray_after_a_clear_and_a_shuffle_and_the_level_is_won(int shuffleDelay, bool drags, int width, int height)
    {
        (Host.Screen.Width, Host.Screen.Height) = (width, height);
        // Today's ad is used, so the page offers the clear for coins.
        StartLevel(level: LevelList.LargestLevel(), coins: 1000, shuffles: 2, adsWatched: 1, seconds: 900);
        var solver = new PilePlayer(Host, Pointer, seed: 1);
        Assert.Equal(7, solver.TapBadly(7));
        Assert.True(WaitForPage(OutOfBox));

        TapOn(OutOfBox, Assets.Get(LosingAssets.ClearBoxesCoinPrice).Value.ToString());
        for (int frame = 0; frame < shuffleDelay; frame++)
        {
            Step();
            AssertInsideWalls($"frame {frame} of the clear", FloorGive, WallGive);
        }
        TapBooster(Shuffle);

        int dragged = 0;
        for (int frame = 0; frame < 64 * 10; frame++)
        {
            if (drags && frame % 16 == 0 && DragTowardsBottomWall(dragged++)) frame += 10;
            else Step();
            AssertInsideWalls($"frame {frame} after the shuffle", FloorGive, WallGive);
        }

        // Nothing had to be put back: the walls and the floor held every toy.
        Assert.Equal(0, Objects.FindFirst<KeepToysInPlayArea>()!.PutBackCount);

        // A paid continuation goes on taking relax breaks: the player waits out each notice and its ad.
        var interstitial = TestAds.Current.Admob.Script(AdFormat.Interstitial);
        interstitial.Viewer = TestAdViewer.WatchesToEnd;
        interstitial.CountdownSeconds = 0.5f;
        for (int stalls = 0; Wins == 0 && Ground.Count > 0 && solver.Taps < 400 && stalls <= 15;)
            if (!solver.TapNext()) stalls++;
        Assert.True(Host.StepUntil(() => Wins == 1, 64 * 3), $"the level was not won: {Ground.Count} toys left, {Bar.Count(t => t.IsAlive())} in the bar");
    }

    // Presses a showing toy and drags it off the play area below the bottom wall, where the release picks nothing;
    // false when no toy shows.
    private bool DragTowardsBottomWall(int index)
    {
        var showing = Ground.Value.Where(toy => toy.IsAlive() && SteadyLevelPlay.IsFirstHit(toy!)).ToList();
        if (showing.Count == 0) return false;
        var toy = showing[index * 7 % showing.Count]!;
        var (_, _, bottom, _) = Walls();
        var camera = Assets.Get(LevelAssets.MainCamera).Value!;
        var below = camera.WorldToScreenPoint(new Vector3(toy.Transform.Position.X, bottom - 0.5f, 0f));
        Pointer.Drag(SteadyLevelPlay.ScreenPointOf(toy), new Vector2(below.X, below.Y), 8);
        return true;
    }
}
