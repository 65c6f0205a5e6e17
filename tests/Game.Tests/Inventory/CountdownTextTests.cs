/*
 * Runs the energy countdown, the unlimited-energy icon and the limited-offer timer in a small
 * loaded scene and reads the texts they show. A test puts the inventories into the wanted state
 * first, builds the components through LoadScene, and then moves time with Tick, which advances
 * the wall clock and steps the host. The expected texts follow from energy returning after 30
 * minutes, offers lasting 48 hours and the display leaving out whole days.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Tests.Inventory;

/// <summary>The energy and limited-offer countdowns and the energy icon in a running scene, on the fake wall clock.</summary>
public sealed class CountdownTextTests : InventoryTest
{
    private UserEnergyInventory Energy => Open(PlayerDataAssets.UserEnergyInventory);
    private UserUnlimitEnergyInventory Unlimited => Open(PlayerDataAssets.UserUnlimitEnergyInventory);

    /// <summary>
    /// The flag matters below one hour: 29:59 stays without an hours part when it is false, while
    /// 59:59 gets "00:" in front when it is true. From one hour up the hours part is shown either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(0, 29, 59, false, "29:59")]
    [InlineData(0, 59, 59, true, "00:59:59")]
    [InlineData(25, 10, 0, true, "01:10:00")] // the hours part: whole days are not shown
    [InlineData(1, 2, 3, false, "01:02:03")]
    [InlineData(47, 59, 59, true, "23:59:59")]
    public void A_countdown_shows_two_digits_each_and_the_hours_part(int hours, int minutes, int seconds, bool alwaysHours, string expected)
    {
        Assert.Equal(expected, CountdownText.Format(new TimeSpan(hours, minutes, seconds), alwaysHours));
    }

    [Fact]
    public void The_energy_countdown_grants_the_energy_when_it_ends_and_then_shows_full()
    {
        Energy.DecreaseOneEnergy();
        // 29:58 of the 30 minutes have passed when the text is built, which leaves two ticks to
        // the end.
        Clock.Advance(new TimeSpan(0, 29, 58));
        int gained = 0;
        var text = BuildEnergyText(() => gained++);
        Assert.Equal("00:02", text.Value);

        Tick();
        Assert.Equal("00:01", text.Value);
        Tick();

        // One energy was missing, so the single grant brings the count back to 5, where the
        // countdown gives way to "FULL".
        Assert.Equal((1, 5, "FULL"), (gained, Open(PlayerDataAssets.UserRemainEnergy).Value, text.Value));
        // The grant moves the stored time forward to now, so the minutes already used cannot earn
        // another energy.
        Assert.Equal(Now, Energy.GetLastTimeDeductEnergy());
    }

    [Fact]
    public void An_idle_player_is_refilled_when_the_text_is_shown()
    {
        // Three hours hold six waits of 30 minutes, one more than the five energies missing, so
        // the refill has to stop at 5. No tick follows: building the text alone must do it.
        Energy._data = new() { energyRemain = 0, lastDeductEnergy = BinaryDateTime.FromLocal(Now.AddHours(-3)) };

        var text = BuildEnergyText(() => { });

        Assert.Equal("FULL", text.Value);
        Assert.Equal(5, Open(PlayerDataAssets.UserRemainEnergy).Value);
    }

    [Theory]
    [InlineData(null, "23:59:59")]
    [InlineData(2.0, "01:59:59")] // 26 hours left, less the tick: the hours part
    public void Unlimited_energy_shows_its_countdown_and_the_icon_its_symbol(double? runningHours, string expected)
    {
        // Set before the scene is built, so that the icon and the text start with the period
        // already running.
        if (runningHours is { } hours) Unlimited._data = new() { unlimitEnergyTime = BinaryDateTime.FromLocal(Now.AddHours(hours)) };
        Energy.DecreaseOneEnergy();
        var normal = new Sprite("normal", Texture.Solid("normal", 1, 1, Color.White));
        var unlimitedSprite = new Sprite("unlimited", Texture.Solid("unlimited", 1, 1, Color.White));
        (Image Icon, Text Number) built = (null!, null!);
        // The icon is built in the same scene load as the text, so both are listening when the
        // period is extended below.
        var text = BuildEnergyText(() => { }, () => built = BuildIcon(normal, unlimitedSprite));
        var (icon, number) = built;
        bool running = runningHours != null;
        // With one energy spent the number holds "4" in both rows; during an unlimited period it
        // is hidden but still kept up to date.
        Assert.Equal((running ? unlimitedSprite : normal, !running, "4"), (icon.Sprite, number.Enabled, number.Value));

        // Adds to a running period: 2 + 24 hours less the tick leave 25:59:59, shown as 01:59:59.
        // Without one, 24 hours less the tick show 23:59:59.
        Host.Invoke(() => Unlimited.ExpandUnlimitDuration(24));
        Tick();

        Assert.Equal(expected, text.Value);
        Assert.Equal((unlimitedSprite, false), (icon.Sprite, number.Enabled));
    }

    [Theory]
    [InlineData(null, "23:59:59")]   // first load: 48 hours ahead
    [InlineData(-10.0, "23:59:59")]  // ended 10 minutes ago: a full period from now, at once
    [InlineData(1.0 / 60, "00:00:59")]
    public void The_limited_offer_counts_down_and_starts_again_at_its_end_never_showing_zero(double? endInHours, string first)
    {
        // Each reading of the clock a millisecond later, as on a real one: a period read afresh shows 47:59:59.999.
        Clock.AutoAdvanceAmount = TimeSpan.FromMilliseconds(1);
        // A negative value is read as minutes and a positive one as hours: -10 ends ten minutes
        // ago and 1.0 / 60 ends one minute ahead. Null leaves the inventory to start its own first
        // period.
        if (endInHours is { } end) Open(PlayerDataAssets.UserLimitOfferInventory)._data =
            new() { offerEndTime = BinaryDateTime.FromLocal(Now.AddHours(end < 0 ? end / 60 : end)) };
        var text = new Text();
        LoadScene(() =>
        {
            var obj = new SceneObject("Offer");
            text = obj.AddComponent<Text>();
            var timer = obj.AddComponent<UserLimitOfferTimerText>();
            timer.limitOfferInventory = Open(PlayerDataAssets.UserLimitOfferInventory);
            timer.targetText = text;
        });
        Assert.Equal(first, text.Value);

        var shown = new List<string>();
        // 61 ticks carry the one-minute row across its end. It starts just under 60 seconds, so
        // the sixtieth tick, index 59, is the one that passes the end.
        for (int i = 0; i < 61; i++)
        {
            Tick();
            shown.Add(text.Value);
        }
        Assert.All(shown, t => Assert.Matches("^[0-2][0-9]:[0-5][0-9]:[0-5][0-9]$", t));
        // The tick that reaches the end shows the new period.
        if (first == "00:00:59") Assert.StartsWith("23:59:", shown[59]);
    }

    /// <summary>
    /// The clock moves before the frames run, so the timers see the new second in these steps; the
    /// 64 steps give them time to refresh their texts.
    /// </summary>
    private void Tick()
    {
        Clock.Advance(TimeSpan.FromSeconds(1));
        Step(64);
    }

    /// <summary>
    /// Builds the energy timer on the shared inventories and returns its text, which LoadScene has
    /// filled in by the time it returns. The gained action is attached before the scene runs, so a
    /// grant made at the start is heard too, and alsoBuild adds more objects to the same scene.
    /// </summary>
    private Text BuildEnergyText(Action gained, Action? alsoBuild = null)
    {
        Text? text = null;
        LoadScene(() =>
        {
            var obj = new SceneObject("Energy Timer");
            text = obj.AddComponent<Text>();
            var timer = obj.AddComponent<UserEnergyTimerText>();
            timer.userEnergyInventory = Energy;
            timer.userUnlimitEnergyInventory = Unlimited;
            timer.userRemainEnergyVar = Open(PlayerDataAssets.UserRemainEnergy);
            timer.expandUnlimitDurationEvent = Open(PlayerDataAssets.ExpandUnlimitDurationEvent);
            timer.targetText = text;
            timer.OnGainOneEnergyByWaitingEvent.Add(gained);
            alsoBuild?.Invoke();
        });
        return text!;
    }

    /// <summary>
    /// Has to run inside a scene's build callback, as it creates its objects directly. The number
    /// is a child object with its own Text, so it can be switched off while the icon stays visible.
    /// Both are returned for the test to inspect.
    /// </summary>
    private (Image Icon, Text Number) BuildIcon(Sprite normal, Sprite unlimited)
    {
        var obj = new SceneObject("Energy Icon");
        var icon = obj.AddComponent<Image>();
        var number = new SceneObject("Number", obj.Transform).AddComponent<Text>();
        var display = obj.AddComponent<UserEneryIcon>();
        display.energyInventory = Energy;
        display.unlimitEnergyInventory = Unlimited;
        display.userRemainEnergyVar = Open(PlayerDataAssets.UserRemainEnergy);
        display.expandUnlimitDurationEvent = Open(PlayerDataAssets.ExpandUnlimitDurationEvent);
        display.energyText = number;
        display.energyImage = icon;
        display.spriteNormal = normal;
        display.spriteUnlimit = unlimited;
        return (icon, number);
    }
}
