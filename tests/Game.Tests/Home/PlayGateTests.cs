/*
 * Plays the home scene through its Play button, the out-of-life and next-level pages and the
 * booster toggles, then reads back lives, coins, booster counts and the active scene. Tests that
 * tap set up the player data, call StartHome to bring up the home, tap by button name and step the
 * host until a page or scene appears. Two tests need no home: they put a page component on a bare
 * object, wire its fields by hand and call its press handler directly. Lives and coins are read
 * through Ui, while boosters and the extra-time flag come from the shared player assets that the
 * pages change.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Home;

/// <summary>Where the game starts, and what Play on the home screen and on its pages does with lives, coins and boosters.</summary>
public sealed class PlayGateTests : HomeTest
{
    [Theory]
    [InlineData(0, SceneNames.Tutorial)]
    [InlineData(1, SceneNames.Home)]
    [InlineData(7, SceneNames.Home)]
    public void The_first_scene_sends_a_new_player_to_the_tutorial_and_everybody_else_home(int reached, string scene)
    {
        // Registered before the load, because the row with nothing reached ends in the tutorial
        // scene.
        RegisterTutorialStub();
        for (int i = 0; i < reached; i++) Assets.Get(PlayerDataAssets.UserLevelScoreInventory).IncreaseCurrentLevel();

        SceneLoader.Load(SceneNames.Start);

        // The wait accepts either destination, so a player sent to the wrong scene fails on the
        // name comparison below rather than on a timeout.
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName is SceneNames.Tutorial or SceneNames.Home, 64 * 4));
        Assert.Equal(scene, SceneLoader.ActiveSceneName);
    }

    [Theory]
    [InlineData(0, false, "Out Of Life Page", 0, 0)]
    [InlineData(1, false, "Next Level Page", 1, 0)]
    [InlineData(5, false, "Next Level Page", 5, 4)]
    [InlineData(0, true, "Next Level Page", 0, 0)]
    [InlineData(5, true, "Next Level Page", 5, 5)]
    public void Home_play_opens_the_page_its_lives_allow_and_the_life_is_spent_once_on_the_next_level_page(
        int lives, bool unlimited, string page, int livesOnPage, int livesInLevel)
    {
        // With 0 lives this is what turns the out-of-life page into the next-level page, and with
        // 5 lives it keeps all 5 in the level.
        if (unlimited) Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory).ExpandUnlimitDuration(1);
        StartHome(reached: 3, lives);

        Ui.Tap(Ui.HomeButton("Play"));

        Assert.True(Ui.WaitForPage(page), $"{page} never opened");
        Assert.Equal(livesOnPage, Ui.Lives);
        // The out-of-life row ends here, so its last number is not checked.
        if (page != "Next Level Page") return;
        var play = Ui.PageButton(page, "Play");
        Ui.Tap(play);
        // The second tap comes while the first one's level load may still be under way. One life
        // must go for both: 5 becomes 4 and not 3, and 1 becomes 0.
        Ui.Tap(play);
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Level, 64 * 3), "Play loaded no level");
        Assert.Equal(livesInLevel, Ui.Lives);
    }

    [Fact]
    public void Home_play_at_level_zero_goes_to_the_tutorial_and_spends_nothing()
    {
        RegisterTutorialStub();
        // The level is one while the home starts and goes back to zero only once the home is up,
        // so it is the home's Play, not the way in, that meets level zero.
        Assets.Get(PlayerDataAssets.UserLevelScoreInventory).IncreaseCurrentLevel();
        StartHome(reached: 0);
        Assets.Get(PlayerDataAssets.UserLevelScoreInventory).CheatResetLevel();

        Ui.Tap(Ui.HomeButton("Play"));

        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Tutorial, 64 * 3));
        // Five is the untouched count of a player who has spent no life.
        Assert.Equal(5, Ui.Lives);
    }

    /// <summary>
    /// Picking takes the booster out of the inventory at once, so the row of three picks runs 2, 1,
    /// 2, 1 and ends armed. Closing the page without playing returns the booster and disarms it,
    /// and opening again does not restore the pick. Playing keeps it spent.
    /// </summary>
    public static TheoryData<int, string[], int, bool> Toggles => new()
    {
        // boosters held, presses in order, held after, armed after
        { 1, ["pick"], 0, true },
        { 1, ["pick", "pick"], 1, false },
        { 1, ["pick", "close"], 1, false },
        { 1, ["pick", "close", "open"], 1, false },
        { 1, ["pick", "play"], 0, true },
        { 0, ["pick"], 0, false },
        { 0, ["pick", "close"], 0, false },
        { 2, ["pick", "pick", "pick"], 1, true },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_booster_toggle_takes_one_booster_at_a_pick_and_gives_it_back_unpicked_or_unplayed(int held, string[] presses, int after, bool armed)
    {
        var boosters = Assets.Get(PlayerDataAssets.UserBoosterInventory);
        var extraTime = Assets.Get(PlayerDataAssets.BoosterExtraTime);
        // Deducting the difference leaves exactly the number the row asks for. A new player has 1
        // extra time, so held 0 deducts 1, held 1 deducts 0, and held 2 deducts -1, which relies
        // on a negative amount raising the count.
        boosters.DeductBooster(extraTime, boosters.GetBoosterRemain(extraTime) - held);
        var flag = Assets.Get(GameAssets.ActiveExtraTimeBooster);
        // The same reference is read again after scenes have loaded, so the asset is held across
        // those loads.
        Assets.KeepAlive(flag);
        bool armedAtPlay = false;
        StartHome(reached: 3);
        OpenNextLevelPage();

        foreach (var press in presses)
        {
            switch (press)
            {
                case "pick": Ui.Tap(Toggle("Extra time")); break;
                case "close":
                    Ui.Tap(Ui.PageButton("Next Level Page", "Close"));
                    // Closing takes some frames. A following "open" taps the home's Play, so the
                    // page has to be gone first.
                    Host.StepUntil(() => !Ui.Page("Next Level Page")!.CacheCanvas.Enabled, 64);
                    break;
                case "open": OpenNextLevelPage(); break;
                case "play":
                    // Sampled before the tap, because by the end of the row the level scene has
                    // loaded; the final check uses this sample when the last press is "play".
                    armedAtPlay = flag.Value;
                    Ui.Tap(Ui.PageButton("Next Level Page", "Play"));
                    Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Level, 64 * 3));
                    break;
            }
        }

        Assert.Equal(after, boosters.GetBoosterRemain(extraTime));
        // The count is mirrored in a separate variable, which must agree with the inventory after
        // the last press.
        Assert.Equal(after, Assets.Get(PlayerDataAssets.ExtraTimeBoosterCount).Value);
        Assert.Equal(armed, presses[^1] == "play" ? armedAtPlay : flag.Value);
        if (presses[^1] != "play")
        {
            var toggle = Toggle("Extra time");
            // "None Left" goes by the boosters held before the pick, not by what remains: with 1
            // held and one pick the inventory is at 0, yet the toggle shows "Picked" because it is
            // holding that booster.
            Assert.Equal(held > 0 && armed, Part(toggle, "Picked").ActiveSelf);
            Assert.Equal(held == 0, Part(toggle, "None Left").ActiveSelf);
        }
    }

    [Fact]
    public void A_booster_toggle_keeps_its_click_sound_and_every_other_listener_of_its_button_however_often_the_page_shows()
    {
        StartHome(reached: 3);
        var button = Toggle("Extra time").mainButton!;
        int heard = 0;
        // Added before the page first opens, so both showings get the chance to drop it. A page
        // that cleared its button's listeners would leave heard at 0.
        button.onClick.Add(() => heard++);
        var click = button.GetComponent<StandardAssetsNew.ButtonClickAudio>()!.audioCommand!.basicCfg.clip;
        OpenNextLevelPage();
        Ui.Tap(Ui.PageButton("Next Level Page", "Close"));
        Host.StepUntil(() => !Ui.Page("Next Level Page")!.CacheCanvas.Enabled, 64);
        OpenNextLevelPage();
        var recorder = Host.GetSystem<AudioSystem>().Recorder!;
        // Cleared right before the tap, so that sounds from opening and closing the page do not
        // count towards the single click.
        recorder.ClearPlayed();

        Ui.Tap(button);

        Assert.Equal(1, heard);
        Assert.Single(recorder.Played, sound => sound.Voice.Clip == click);
        // Wired once: one press picks the booster (twice would pick and give it back).
        Assert.True(Assets.Get(GameAssets.ActiveExtraTimeBooster).Value);
    }

    /// <summary>
    /// The reached count starts at zero and the label counts from one: the magnet is locked at 1,
    /// open at 2, and its label reads "Lvl 3". The text column matters for the locked row alone.
    /// </summary>
    [Theory]
    [InlineData(1, "Extra time", false, "")]
    [InlineData(1, "Magnet", true, "Lvl 3")]
    [InlineData(2, "Magnet", false, "")]
    public void A_booster_below_its_level_shows_the_level_it_opens_at(int reached, string booster, bool locked, string text)
    {
        StartHome(reached);
        OpenNextLevelPage();

        var toggle = Toggle(booster);
        Assert.Equal(locked, Part(toggle, "Locked").ActiveSelf);
        Assert.Equal(!locked, Part(toggle, "Unlocked").ActiveSelf);
        if (locked) Assert.Equal(text, toggle.levelRequireText!.Value);
    }

    /// <summary>
    /// The price is 100: exactly 100 coins are enough and leave 0, 350 leave 250, and 99 buy
    /// nothing and bring up the shop with the coins untouched.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "Next Level Page", 0, 1)]
    [InlineData(0, 99, "Shop Page", 99, 0)]
    [InlineData(0, 350, "Next Level Page", 250, 1)]
    public void The_out_of_life_page_sells_one_life_for_its_price_or_opens_the_shop_over_it_when_the_coins_are_short(int lives, int coins, string page, int coinsAfter, int livesAfter)
    {
        StartHome(reached: 2, lives, coins);
        Ui.Tap(Ui.HomeButton("Play"));
        Assert.True(Ui.WaitForPage("Out Of Life Page"));

        Ui.Tap(Ui.PageButton("Out Of Life Page", "Buy a life"));

        Assert.True(Ui.WaitForPage(page), $"{page} is not on top");
        Assert.Equal((coinsAfter, livesAfter), (Ui.Coins, Ui.Lives));
        // Inactive objects are searched too, because the notice exists in the successful rows as
        // well and must be hidden there.
        var notice = Objects.FindAll<Text>(includeInactive: true).Single(t => t.Value == "Not enough coins");
        Assert.Equal(page == "Shop Page", notice.SceneObject.ActiveInHierarchy);
        // The shop opens over the out-of-life page, which is there again when the shop closes.
        Assert.Equal(page == "Shop Page", Ui.Page("Out Of Life Page")!.CacheCanvas.Enabled);
    }

    [Fact]
    public void The_out_of_life_page_button_says_the_lives_it_gives_and_their_price()
    {
        StartHome(reached: 2, lives: 0, coins: 500);
        Ui.Tap(Ui.HomeButton("Play"));
        Assert.True(Ui.WaitForPage("Out Of Life Page"));
        var button = Ui.PageButton("Out Of Life Page", "Buy a life");
        // The label is read before the tap and then compared with what the tap really did: the
        // lives gained and the coins missing from 500. A label that disagrees with the sale fails
        // even if the sale itself works.
        var words = button.SceneObject.GetComponentInChildren<Text>()!.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Ui.Tap(button);

        Assert.True(Ui.WaitForPage("Next Level Page"));
        Assert.Equal(1, Ui.Lives);
        Assert.Equal([$"{Ui.Lives}", "life", "for", $"{500 - Ui.Coins}"], words);
    }

    [Fact]
    public void The_out_of_life_page_never_charges_a_player_whose_lives_are_full()
    {
        var page = new SceneObject("Out Of Life").AddComponent<Script.Home.OutOfLifePage>();
        page.userCoinInventory = Assets.Get(PlayerDataAssets.UserCoinInventory);
        page.userEnergyInventory = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        page.coinToBuyFullLifeVar = Assets.Get(HomeAssets.CoinToBuyFullLife);
        int next = 0;
        page.openNextLevelPageCmd.Add(() => next++);
        page.userCoinInventory.IncreaseCoin(500);

        page.In_OnPressUseCoinToBuyFullLife();

        // All 500 coins and 5 lives are kept, and the next-level command still runs once, so a
        // full player is let through instead of being stopped.
        Assert.Equal((500, 5, 1), (Ui.Coins, Ui.Lives, next));
    }

    [Theory]
    [InlineData(0, 0, false, "out")]
    [InlineData(0, 31, false, "next")]
    [InlineData(2, 0, false, "next")]
    [InlineData(0, 0, true, "next")]
    public void Play_after_a_won_level_refills_idle_lives_first_and_opens_the_next_level_or_out_of_energy(int lives, int idleMinutes, bool unlimited, string opened)
    {
        var energy = Assets.Get(PlayerDataAssets.UserEnergyInventory);
        while (Ui.Lives > lives) energy.DecreaseOneEnergy();
        if (unlimited) Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory).ExpandUnlimitDuration(1);
        // The clock moves after the lives were spent, so the idle time counts from that spending.
        // A life comes back after 30 minutes, so 31 idle minutes turn 0 lives into 1 before the
        // page decides.
        Clock.Advance(TimeSpan.FromMinutes(idleMinutes));
        var page = new SceneObject("Level Clear").AddComponent<LevelClearPage>();
        (page.energyInventory, page.unlimitEnergyInventory) = (energy, Assets.Get(PlayerDataAssets.UserUnlimitEnergyInventory));
        // Stays empty when neither command runs, which then fails the comparison.
        string result = "";
        page.openNextLevelPageCmd.Add(() => result = "next");
        page.openOutOfEnergyPageCmd.Add(() => result = "out");

        page.In_OnPressPlay();

        Assert.Equal(opened, result);
    }

    private void OpenNextLevelPage()
    {
        Ui.Tap(Ui.HomeButton("Play"));
        Assert.True(Ui.WaitForPage("Next Level Page"), "the next-level page never opened");
    }

    /// <summary>
    /// Finds toggles on a page that is not showing too: a closed page has its canvas disabled while
    /// its objects stay active, and tests look up toggles before the first opening and after a
    /// close.
    /// </summary>
    private static NextLevelPageBoosterButton Toggle(string name) =>
        Objects.FindAll<NextLevelPageBoosterButton>().Single(t => t.Name == name + " Toggle");

    private static SceneObject Part(Component toggle, string name) =>
        Find(toggle.Transform, name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Depth first from the root itself, through inactive children as well, returning the first
    /// match or null. Part turns that null into an exception, so a misspelt name cannot pass for a
    /// hidden part.
    /// </summary>
    private static SceneObject? Find(Transform root, string name)
    {
        if (root.SceneObject.Name == name) return root.SceneObject;
        for (int i = 0; i < root.ChildCount; i++)
            if (Find(root.GetChild(i), name) is { } found) return found;
        return null;
    }
}
