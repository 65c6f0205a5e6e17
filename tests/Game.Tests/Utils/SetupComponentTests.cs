/*
 * Checks small set-up components by putting each on a scene object, running frames by hand and
 * reading back what it changed. Most tests build inside LoadScene and then call Step, so an
 * assertion placed between the two separates what happens during the load from what waits for the
 * first frame. Sixty-four frames make one second of unscaled time, which is where the expected
 * angles come from. Screen, Input, Clock and Assets are reached through static members, while the
 * window size and safe area are set on Host.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;
using GameKeepDataAssetAlive = ToyHeap.Game.Script.Utils.KeepDataAssetAlive;
using FrameworkKeepDataAssetAlive = ToyHeap.Game.StandardAssetsNew.KeepDataAssetAlive;

namespace ToyHeap.Game.Tests.Utils;

/// <summary>
/// xUnit makes a new instance for each test case, so the constructor gives every case its own
/// engine options and an empty list of opened addresses.
/// </summary>
public class SetupComponentTests : GameHostTest
{
    /// <summary>
    /// Static because the lambda handed to the base constructor can't use instance members.
    /// </summary>
    private static readonly List<Uri> Opened = new();

    /// <summary>
    /// The opener records each address and reports success, so the link test can read what would
    /// have been opened.
    /// </summary>
    public SetupComponentTests() : base(new EngineOptions
    {
        DataFolder = TestOptions.Create().DataFolder,
        InMemorySettings = true,
        RandomSeed = 1,
        UrlOpener = uri => { Opened.Add(uri); return true; },
    })
    {
        Opened.Clear();
    }

    /// <summary>
    /// An active setter turns vertical sync off and applies its rate. The last row asks for 60 but
    /// is inactive, so the starting values of true and -1 stay.
    /// </summary>
    [Theory]
    [InlineData(true, 60, false, 60)]
    [InlineData(true, 30, false, 30)]
    [InlineData(false, 60, true, -1)]
    public void SetTargetFps_at_its_first_frame(bool active, int fps, bool vsync, int targetFrameRate)
    {
        LoadScene(() =>
        {
            var setter = new SceneObject("Fps").AddComponent<SetTargetFps>();
            setter.activeCustomFps = active;
            setter.targetFPS = fps;
        });
        // The load alone must change nothing; only the frame stepped next may.
        Assert.Equal((true, -1), (Screen.VSync, Screen.TargetFrameRate));

        Step();

        Assert.Equal((vsync, targetFrameRate), (Screen.VSync, Screen.TargetFrameRate));
    }

    [Fact]
    public void DisableMultiTouch_switches_multi_touch_off_at_its_first_frame()
    {
        // Switched on first, so that reading false later can only come from the component.
        Input.MultiTouchEnabled = true;
        LoadScene(() => new SceneObject("Touch").AddComponent<DisableMultiTouch>());
        Assert.True(Input.MultiTouchEnabled);

        Step();

        Assert.False(Input.MultiTouchEnabled);
        // Puts the static switch back on, so the off state doesn't outlast the test.
        Input.MultiTouchEnabled = true;
    }

    [Fact]
    public void AutoRotateReactive_turns_by_its_speed_in_scaled_time_until_it_is_removed()
    {
        var toy = new SceneObject("Toy");
        // The toy has no such component yet, so this takes the adding path.
        var spin = SceneObjectUtils.GetOrAddComponent<AutoRotateReactive>(toy);
        spin.rotateSpeed = new Vector3(0f, 90f, 0f);

        Step(64);
        Assert.Equal(90f, toy.Transform.LocalEulerAngles.Y, 0.01f);

        // At half speed, 64 frames pass only 0.5 s of scaled time: 90 + 45 = 135 degrees.
        Clock.TimeScale = 0.5f;
        Step(64);
        Assert.Equal(135f, toy.Transform.LocalEulerAngles.Y, 0.01f);
        Clock.TimeScale = 1f;

        SceneObjectUtils.RemoveComponent<AutoRotateReactive>(spin);
        Step(64);
        // Removal takes effect only after one more frame of turning: 135 + 90/64 is about 136.41
        // degrees, and the other 63 frames add nothing.
        Assert.Equal(135f + 90f / 64f, toy.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Null(toy.GetComponent<AutoRotateReactive>());
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void AutoRotateReactive_keeps_turning_past_a_quarter_turn_about_any_axis(float x, float y, float z)
    {
        var axis = new Vector3(x, y, z);
        var toy = new SceneObject("Toy");
        toy.AddComponent<AutoRotateReactive>().rotateSpeed = 90f * axis;

        // Three seconds at 90 degrees a second give 270 degrees, the 1.5 pi of the expected
        // rotation.
        Step(3 * 64);

        var expected = Quaternion.CreateFromAxisAngle(axis, 1.5f * MathF.PI);
        // Compares quaternions, since Euler angles can describe one rotation in several ways. A
        // quaternion and its negative are the same rotation, so the absolute value of the dot
        // product must be 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected, toy.Transform.LocalRotation)), 1e-4f);
    }

    [Fact]
    public void CommonEventRaiser_turns_the_lifecycle_into_events()
    {
        var calls = new List<string>();
        CommonEventRaiser raiser = null!;
        LoadScene(() =>
        {
            raiser = new SceneObject("Raiser").AddComponent<CommonEventRaiser>();
            // Added after AddComponent and still expected to hear the awakening, so inside
            // LoadScene a component wakes only once the build callback has run.
            raiser.OnAwokenHandler.Add(() => calls.Add("awoken"));
            raiser.OnStartedHandler.Add(() => calls.Add("started"));
            raiser.OnEnabledHandler.Add(() => calls.Add("enabled"));
            raiser.OnDisabledHandler.Add(() => calls.Add("disabled"));
        });
        Step();
        // No frame follows, so the disabled event has to come within this assignment.
        raiser.Enabled = false;

        Assert.Equal(["awoken", "enabled", "started", "disabled"], calls);
    }

    [Fact]
    public void The_framework_keep_alive_holds_its_assets_and_their_subscribers_across_scene_loads()
    {
        Assets.Declare("Coins", () => new IntegerVariable());
        Assets.Declare("Win", () => new GameEvent());
        IntegerVariable coins = null!;
        GameEvent win = null!;
        int heard = 0;
        LoadScene(() =>
        {
            coins = Assets.Get<IntegerVariable>("Coins");
            win = Assets.Get<GameEvent>("Win");
            new SceneObject("Keep").AddComponent<FrameworkKeepDataAssetAlive>().needAliveAssetList = [coins, win];
        });
        Step();
        coins.Value = 40;
        win.Subscribe(() => heard++);

        // This second keeper lists only coins, so win can't owe its survival to the new list.
        LoadScene(() => new SceneObject("Keep again").AddComponent<FrameworkKeepDataAssetAlive>().needAliveAssetList = [coins]);
        Step();
        win.Raise();

        Assert.True(coins.IsLoaded && win.IsLoaded);
        Assert.Same(coins, Assets.Get<IntegerVariable>("Coins"));
        // A freshly made asset would have lost the 40; the subscriber from before the load must
        // likewise be called exactly once.
        Assert.Equal(40, coins.Value);
        Assert.Equal(1, heard);
        // Two keepers were created, yet one is left after the second load.
        Assert.Single(Objects.FindAll<FrameworkKeepDataAssetAlive>());
    }

    [Fact]
    public void The_game_keep_alive_and_KeepAcrossScenes_survive_scene_loads()
    {
        Assets.Declare("Stars", () => new IntegerVariable());
        IntegerVariable stars = null!;
        GameKeepDataAssetAlive keep = null!;
        KeepAcrossScenes kept = null!;
        LoadScene(() =>
        {
            stars = Assets.Get<IntegerVariable>("Stars");
            keep = new SceneObject("Keep").AddComponent<GameKeepDataAssetAlive>();
            keep.needToAlive = [stars];
            kept = new SceneObject("Kept").AddComponent<KeepAcrossScenes>();
        });
        Step();

        // The new scene is empty, so nothing in it keeps the objects or the asset alive.
        LoadScene(() => { });

        Assert.True(keep.IsAlive() && kept.IsAlive());
        Assert.True(stars.IsLoaded);
    }

    /// <summary>
    /// Runs configure inside the build callback, so the flags and anchors are set before the load
    /// ends.
    /// </summary>
    private SafeAreaAdjuster LoadSafeAreaScene(Action<SafeAreaAdjuster> configure)
    {
        SafeAreaAdjuster adjuster = null!;
        LoadScene(() =>
        {
            var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<Canvas>();
            adjuster = SceneObject.Create<RectTransform>("Safe", canvas.Transform).AddComponent<SafeAreaAdjuster>();
            configure(adjuster);
        });
        return adjuster;
    }

    /// <summary>
    /// The safe area ends 100 pixels below the top of a 2400 pixel screen, so the upper anchor is
    /// 2300/2400, about 0.958. Ignoring the top gives 1; ignoring the other three sides leaves the
    /// top inset in force.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0f, 0f, 1f, 2300f / 2400f)]
    [InlineData(true, false, false, false, 0f, 0f, 1f, 1f)]
    [InlineData(false, true, true, true, 0f, 0f, 1f, 2300f / 2400f)]
    public void SafeAreaAdjuster_fits_its_own_rectangle_below_a_notch(bool top, bool bottom, bool left, bool right, float minX, float minY, float maxX, float maxY)
    {
        (Host.Screen.Width, Host.Screen.Height) = (1080, 2400);
        Host.Screen.SafeAreaOverride = new PixelRect(0f, 0f, 1080f, 2300f);

        var adjuster = LoadSafeAreaScene(a => (a.ignoreTop, a.ignoreBottom, a.ignoreLeft, a.ignoreRight) = (top, bottom, left, right));

        var rect = (RectTransform)adjuster.Transform;
        // The test never assigns targetRect, so the adjuster must have filled in its own
        // rectangle.
        Assert.Same(rect, adjuster.targetRect);
        Assert.Equal(new Vector2(minX, minY), rect.AnchorMin);
        Assert.Equal(maxX, rect.AnchorMax.X);
        Assert.Equal(maxY, rect.AnchorMax.Y, 1e-6f);

        // Set once at creation: a later change of the safe area moves nothing.
        Host.Screen.SafeAreaOverride = new PixelRect(0f, 100f, 1080f, 2000f);
        Step();
        // A fresh fit would lift the lower anchor to 100/2400, about 0.042, in the rows that don't
        // ignore the bottom.
        Assert.Equal(new Vector2(minX, minY), rect.AnchorMin);
    }

    /// <summary>
    /// Anchors are fractions of the screen size, and 0/0 in floats is NaN, so the stretched anchors
    /// must stay as they were.
    /// </summary>
    [Fact]
    public void SafeAreaAdjuster_leaves_the_anchors_alone_on_a_minimised_window()
    {
        (Host.Screen.Width, Host.Screen.Height) = (0, 0);
        Host.Screen.SafeAreaOverride = new PixelRect(0f, 0f, 0f, 0f);

        var adjuster = LoadSafeAreaScene(a => ((RectTransform)a.Transform).StretchToParent());

        var rect = (RectTransform)adjuster.Transform;
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
    }

    [Fact]
    public void Link_buttons_open_addresses_and_ignore_empty_ones()
    {
        var links = new SceneObject("Links").AddComponent<UtilsFuncToInvokeViaEditorEvent>();
        var variable = new StringVariable { _value = "https://example.org/store" };

        links.In_ApplicationOpenURL("https://example.org/privacy");
        links.In_ApplicationOpenUrlInStrinVariable(variable);
        links.In_ApplicationOpenURL("");
        links.In_ApplicationOpenUrlInStrinVariable(new StringVariable());

        // Four calls leave two entries, in call order: one from the plain string, one from the
        // variable.
        Assert.Equal(["https://example.org/privacy", "https://example.org/store"], Opened.Select(u => u.AbsoluteUri));
    }

    [Fact]
    public void ExposeLocalEulerRotation_applies_its_angles_when_the_scene_is_built()
    {
        SceneObject obj = null!;
        LoadScene(() =>
        {
            obj = new SceneObject("Rotated");
            obj.AddComponent<ExposeLocalEulerRotation>().localEulerAngleToApplyTo = new Vector3(0f, 30f, 0f);
        });

        // Read without a Step, so the angles must be applied during the load and not in the first
        // frame.
        Assert.Equal(30f, obj.Transform.LocalEulerAngles.Y, 0.001f);
    }
}
