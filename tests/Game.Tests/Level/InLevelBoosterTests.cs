/*
 * Drives the hint and shuffle boosters in a running level and reads the outcome from the boosters
 * left, the match counter, the toys on the ground and the page on top. Taps on the footer go
 * through the button and can spend a booster, while raising the hint request event runs the hint
 * without touching the count. Steps are frames, 64 to the second, and each tap is followed by a
 * few of them before its result is read.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>The footer's hint and shuffle buttons in the real level, the buy popup behind them and the two effects.</summary>
public sealed class InLevelBoosterTests : LevelRoadTest
{
    private const string BuyPage = "Buy Booster Page";

    /// <summary>
    /// None left leads to the popup, one left runs out on the first press, and three leave enough
    /// for a second press after the cool-down.
    /// </summary>
    public static TheoryData<string, int> Presses => new()
    {
        { PlayerDataAssets.BoosterHint.Name, 0 }, { PlayerDataAssets.BoosterHint.Name, 1 }, { PlayerDataAssets.BoosterHint.Name, 3 },
        { PlayerDataAssets.BoosterShuffle.Name, 0 }, { PlayerDataAssets.BoosterShuffle.Name, 1 }, { PlayerDataAssets.BoosterShuffle.Name, 3 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_spends_one_and_runs_the_effect_a_press_with_none_left_offers_to_buy_and_the_cool_down_refuses_presses(string kindName, int left)
    {
        var kind = Assets.Get<BoosterID>(kindName);
        StartLevel(hints: left, shuffles: left);
        // Keyed by toy, so the hint can be judged by how many toys are gone and the shuffle by how
        // far each one moved.
        var before = Ground.Value.ToDictionary(t => t!, t => t!.Transform.Position);
        Step(64);

        TapBooster(kind);
        Step(4);

        Assert.Same(kind, Assets.Get(PlayerDataAssets.SelectedBooster).Value);
        // The clamp covers the press with none left: 3 becomes 2, 1 becomes 0 and 0 stays 0.
        Assert.Equal(Math.Max(left - 1, 0), Boosters.GetBoosterRemain(kind));
        Assert.Equal(Math.Max(left - 1, 0), Assets.Get<IntegerVariable>(kind == Hint ? PlayerDataAssets.HintBoosterCount : PlayerDataAssets.ShuffleBoosterCount).Value);
        if (left == 0)
        {
            Assert.True(WaitForPage(BuyPage), "the buy popup did not open");
            // First throws when no text on the page equals the booster's name, so a popup for the
            // wrong booster fails here.
            Assert.Equal(kind.boosterName, Page(BuyPage).SceneObject.GetComponentsInChildren<Text>().First(t => t.Value == kind.boosterName).Value);
            return;
        }
        Assert.Null(TopPage);
        if (kind == Hint)
        {
            // A match takes three toys, so the ground must hold exactly three fewer once it is
            // raised.
            Assert.True(Host.StepUntil(() => Matches == 1, 64 * 2), "the hint raised no match");
            Assert.Equal(before.Count - 3, Ground.Count);
        }
        else
        {
            // More than half of the toys must have moved over 0.2 units: of 12 toys, at least 7.
            Step(16);
            Assert.True(Ground.Value.Count(t => Vector3.Distance(t!.Transform.Position, before[t!]) > 0.2f) > Ground.Count / 2, "the shuffle moved too few toys");
        }

        // During the cool-down a press does nothing; after it the button works again.
        TapBooster(kind);
        Step(4);
        // No clamp is needed, as the case with none left has returned: from 3 the first press left
        // 2, and this one must leave 2 as well.
        Assert.Equal(left - 1, Boosters.GetBoosterRemain(kind));
        // The extra 0.1 seconds puts the next press clearly past the end of the cool-down.
        Host.StepSeconds(Assets.Get(LosingAssets.BoosterCoolDown).Value + 0.1f, Frame);
        TapBooster(kind);
        Step(4);
        Assert.Equal(Math.Max(left - 2, 0), Boosters.GetBoosterRemain(kind));
        // With one at the start, the first press used it up, so this later press finds none and
        // must offer the popup.
        if (left == 1) Assert.True(WaitForPage(BuyPage), "the buy popup did not open once none was left");
    }

    [Fact]
    public void The_buttons_do_nothing_before_the_level_is_ready_or_while_a_page_covers_it()
    {
        // Adding the difference gives exactly three hints, whatever number the player data starts
        // with.
        Boosters.AddBooster(Hint, 3 - Boosters.GetBoosterRemain(Hint));
        Assert.True(SteadyLevelPlay.EnterLevel(Host, 0, Frame), "the level never loaded");
        // Stops as soon as button and toys exist, which is earlier than the start of the clock, so
        // the tap below lands on a level that is built but not yet ready.
        Assert.True(Host.StepUntil(() => Objects.FindFirst<BoosterUIButton>() != null && Ground.Count > 0, 64 * 20));
        TapBooster(Hint);
        Step(4);
        Assert.Equal(3, Boosters.GetBoosterRemain(Hint));

        // Waits for the running clock, so that from here on only the page can be what holds the
        // button back.
        Assert.True(Host.StepUntil(() => RemainSeconds > 0 && Assets.Get(GameAssets.RemainTimeString).Value != RemainTimeText.NotStarted, 64 * 10));
        Pointer.Tap(((RectTransform)Objects.FindAll<Button>().Single(b => b.Name == "Pause Button").Transform).ScreenPosition);
        Assert.True(WaitForPage("Pause Page"));
        TapBooster(Hint);
        Step(4);
        Assert.Equal(3, Boosters.GetBoosterRemain(Hint));
    }

    /// <summary>
    /// The price is 200: 250 leaves 50 coins, 200 is just enough and leaves 0, and 199 is one short
    /// and must stay untouched.
    /// </summary>
    [Theory]
    [InlineData(250, true)]
    [InlineData(200, true)]
    [InlineData(199, false)]
    public void The_buy_popup_sells_one_for_its_price_and_says_so_when_coins_are_short(int coins, bool bought)
    {
        StartLevel(coins: coins, hints: 0);
        TapBooster(Hint);
        Assert.True(WaitForPage(BuyPage));

        // The button is found by the price written on it, so the test follows the price asset
        // here, while the sums below expect 200.
        TapOn(BuyPage, Assets.Get(PlayerDataAssets.BoosterPrice).Value.ToString());
        Step(32);

        Assert.Equal(bought ? 1 : 0, Boosters.GetBoosterRemain(Hint));
        Assert.Equal(bought ? coins - 200 : coins, Coins.GetUserCoin());
        Assert.Equal(bought ? null : "Not enough coins", Notice(BuyPage));
        if (bought)
        {
            // The popup must be off the top and its canvas disabled before the next tap, because a
            // page over the level makes the button do nothing.
            Assert.True(Host.StepUntil(() => TopPage == null && !Page(BuyPage).CacheCanvas.Enabled, 64));
            // The bought hint works at once.
            TapBooster(Hint);
            Assert.True(Host.StepUntil(() => Matches == 1, 64 * 2));
            Assert.Equal(0, Boosters.GetBoosterRemain(Hint));
        }
        else Assert.Equal(BuyPage, TopPage);
    }

    [Theory]
    [InlineData(null, "Booster", "Out of boosters? Get one more!")]
    [InlineData(nameof(PlayerDataAssets.BoosterHint), "Hint", "Out of hints? Get one more!")]
    [InlineData(nameof(PlayerDataAssets.BoosterShuffle), "Shuffle", "Out of shuffles? Get one more!")]
    public void The_buy_popup_names_the_booster_it_sells_or_boosters_when_none_is_named(string? kindName, string title, string offer)
    {
        StartLevel();
        Host.Invoke(() =>
        {
            // The popup takes its wording from the selected booster, so the selection is set
            // before the page opens, and null stands for no particular one.
            Assets.Get(PlayerDataAssets.SelectedBooster).Value = kindName == null ? null : Assets.Get<BoosterID>(kindName);
            Page(BuyPage).UI_CloseCurrentTopPageAndOpenMe();
        });
        Assert.True(WaitForPage(BuyPage));

        var texts = Page(BuyPage).SceneObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains(title, texts);
        Assert.Contains(offer, texts);
    }

    [Fact]
    public void A_hint_without_three_of_a_kind_on_the_ground_spends_nothing_and_raises_no_match()
    {
        StartLevel(hints: 1);
        // The first level holds two kinds: two of each boxed, then a hint of its own takes the last triple left.
        Assert.Equal(4, new PilePlayer(Host, Pointer, seed: 1).TapBadly(4));
        // Raised directly, the request costs no booster, so the single hint is still there for the
        // tap under test.
        Host.Invoke(Assets.Get(LosingAssets.HintRequestEvent).Raise);
        Assert.True(Host.StepUntil(() => Matches == 1, 64 * 2));
        // Confirms the starting point: with any kind still at three, the tap would have a triple
        // to take.
        Assert.All(Ground.ActiveToyMap.Values, toys => Assert.True(toys.Count < 3));
        int left = Ground.Count;

        TapBooster(Hint);
        Step(64 * 2);

        Assert.Equal(1, Boosters.GetBoosterRemain(Hint));
        // The one match is that of the direct request; the tap must add none.
        Assert.Equal(1, Matches);
        Assert.Equal(left, Ground.Count);
    }

    [Fact]
    public void Two_hints_side_by_side_never_share_toys_and_pull_their_triple_to_the_play_area_centre()
    {
        StartLevel(hints: 1);
        // Two of each kind boxed: one kind keeps four toys on the ground, the only three of a kind left.
        Assert.Equal(4, new PilePlayer(Host, Pointer, seed: 1).TapBadly(4));
        int toys = Ground.Count;
        var request = Assets.Get(LosingAssets.HintRequestEvent);
        // Both requests fall into one call with no frame between them, so the second must already
        // see the first one's toys as taken.
        Host.Invoke(() =>
        {
            request.Raise();
            request.Raise();
        });
        Step(4);
        // Three toys without physics means one triple was claimed. The fourth toy of that kind
        // must be left alone, as it can't form a triple.
        Assert.Equal(3, Ground.Value.Count(t => t!.IsPhysicsComponentDestroyed()));

        Assert.True(Host.StepUntil(() => Matches == 1, 64 * 2), $"matches {Matches}, ground {Ground.Count}, wins {Wins}");
        // Another second gives a wrongly accepted second request time to show up as a match.
        Step(64);
        Assert.Equal(1, Matches);
        Assert.Equal(toys - 3, Ground.Count);
        var (left, right, bottom, top) = Walls();
        var at = Assets.Get(GameAssets.MatchPosition).Value;
        // The match position must be the midpoint of the walls to one decimal: walls at -2 and 4
        // put it at 1.
        Assert.Equal((left + right) / 2f, at.X, 1);
        Assert.Equal((bottom + top) / 2f, at.Y, 1);
    }

    [Fact]
    public void After_a_shuffle_of_the_largest_level_every_toy_stays_inside_the_walls_and_above_the_floor_for_five_seconds()
    {
        // The 600 seconds keep the level from timing out during the eight or so seconds played
        // here.
        StartLevel(level: LevelList.LargestLevel(), seconds: 600);
        Step(64 * 3);
        TapBooster(Shuffle);
        Step();
        // The lowered count proves that the shuffle ran; otherwise the loop would only watch an
        // undisturbed pile.
        Assert.Equal(1, Boosters.GetBoosterRemain(Shuffle));
        for (int frame = 0; frame < 64 * 5; frame++)
        {
            Step();
            // Each fourth of the 320 frames is checked, which makes 80 checks.
            if (frame % 4 == 0) AssertInsideWalls($"frame {frame} after the shuffle");
        }
    }
}
