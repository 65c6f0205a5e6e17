/*
 * These tests build a claim page whose pointer sweeps between six marks, and check which
 * multiplier it stands on. LoadPage wires the page inside a scene load and lays reward areas
 * between the marks; a test then opens the page through the host, steps frames and compares the
 * pointer's position with the factor and the text the page publishes. The last theory skips the
 * sweep and asks for the factor of a given x.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

/// <summary>The claim page's pointer over five areas, x2 x3 x5 x3 x2, between marks at -400, -240, -80, 80, 240 and 400.</summary>
public sealed class ClaimRewardPageTests : GameHostTest
{
    /// <summary>
    /// One mark more than there are factors, since area i reaches from mark i to mark i + 1.
    /// </summary>
    private static readonly float[] Marks = [-400f, -240f, -80f, 80f, 240f, 400f];
    private static readonly int[] Factors = [2, 3, 5, 3, 2];
    private ClaimRewardPage _page = null!;

    /// <summary>
    /// From and To are indexes into Marks, not positions. Without arguments the five default areas
    /// are laid edge to edge.
    /// </summary>
    private void LoadPage(params (int From, int To, int Factor)[] areas)
    {
        LoadScene(() =>
        {
            var row = new SceneObject("Row");
            var marks = Marks.Select((x, i) => Mark(row, $"Mark {i}", x)).ToArray();
            _page = row.AddComponent<ClaimRewardPage>();
            _page.userStarInventory = new UserStarInventory();
            _page.userStarCollectedVar = new IntegerVariable();
            _page.userStarChestInventory = new UserStarChestInventory();
            _page.toyStorage = new ToyStorage();
            _page.multiplyNumberText = SceneObject.Create<RectTransform>("Factor", row.Transform).AddComponent<Text>();
            _page.multiplyNumberText.Value = "x?";
            _page.pointerTrans = Mark(row, "Pointer", 0f);
            _page.pointerMoveFrom = marks[0];
            _page.pointerMoveTo = marks[^1];
            _page.rewardAreaList = areas.Length > 0
                ? [.. areas.Select(a => new ClaimRewardPage.RewardArea { from = marks[a.From], to = marks[a.To], factor = a.Factor })]
                : [.. Factors.Select((f, i) => new ClaimRewardPage.RewardArea { from = marks[i], to = marks[i + 1], factor = f })];
        });
    }

    private static Transform Mark(SceneObject row, string name, float x)
    {
        var mark = new SceneObject(name, row.Transform);
        // The height of 30 is there to be checked later: the sweep must change X alone.
        mark.Transform.LocalPosition = new Vector3(x, 30f, 0f);
        return mark.Transform;
    }

    // With one pass in 1.5 s eased in and out, the pointer crawls near the ends and rushes through the middle;
    // it rests a frame at each end and comes back.
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.65f, 3)]
    [InlineData(0.75f, 5)]
    [InlineData(0.85f, 3)]
    [InlineData(1.2f, 2)]
    [InlineData(2.25f, 5)]
    [InlineData(2.7f, 2)]
    public void The_pointer_stands_on_this_multiplier_this_long_after_the_page_opened(float seconds, int factor)
    {
        LoadPage();
        Host.Invoke(_page.In_OnPageOpen);

        // The cast drops part frames: 0.65 s is 41.6 frames, so 41 are stepped.
        Step((int)(seconds * 64));

        Assert.Equal(factor, _page.GetMultiplyFactor(_page.pointerTrans!.LocalPosition.X));
        Assert.Equal(factor, _page.CurrentMultiplyFactor);
        Assert.Equal($"x{factor}", _page.multiplyNumberText!.Value);
        Assert.Equal(30f, _page.pointerTrans.LocalPosition.Y);
    }

    [Fact]
    public void Stopping_the_sweep_keeps_the_pointer_and_its_factor_until_the_page_opens_again()
    {
        LoadPage();
        Host.Invoke(_page.In_OnPageOpen);
        // 48 frames are 0.75 s, the middle of the first pass, where the factor is 5.
        Step(48);
        Host.Invoke(_page.ClearRunningTasks);
        float x = _page.pointerTrans!.LocalPosition.X;
        Step(64);
        Assert.Equal(x, _page.pointerTrans.LocalPosition.X);
        Assert.Equal(5, _page.CurrentMultiplyFactor);

        Host.Invoke(_page.In_OnPageOpen);
        Step(8);
        Assert.NotEqual(x, _page.pointerTrans.LocalPosition.X);
    }

    // A mark itself lies in neither area beside it; overlapping areas give the earlier one's factor.
    [Theory]
    [InlineData(-240f, 1)]
    [InlineData(-240.5f, 2)]
    [InlineData(-239.5f, 7)]
    [InlineData(0f, 7)]
    [InlineData(100f, 9)]
    [InlineData(400f, 1)]
    public void Areas_hold_the_positions_strictly_between_their_marks(float x, int factor)
    {
        // The areas span -400 to -240, -240 to 80 and -80 to 400. So 0 lies in the last two and
        // gives 7, 100 only in the last and gives 9, while -240 and 400 lie in none and give the
        // fallback of 1.
        LoadPage((0, 1, 2), (1, 3, 7), (2, 5, 9));
        Assert.Equal(factor, _page.GetMultiplyFactor(x));
    }
}
