/*
 * A free press or a finished ad first counts the draw in the inventory, then starts SpinAsync,
 * which runs unawaited and does the rest: it hides the buttons, turns the wheel, picks the prize,
 * shows it and grants it. ShowButtonsAndCounters brings the controls back, both at the end of a
 * spin and when the page opens. The spin's geometry relies on Awake having laid the prizes out in
 * list order at equal angles. Disabling the component cancels the token the spin runs under.
 */
using System.Globalization;
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>
/// The lucky wheel: free spins each day, then spins paid by a rewarded ad. A spin turns the wheel at constant
/// speed, draws the prize by weight, slows the wheel so the prize's segment stops under the pointer, then shows
/// and grants the prize.
/// </summary>
public class LuckyDrawPopup : ConfiguredComponent
{
    public struct SpinConfig
    {
        public float duration;
        public int circleToRotateBeforeSlowingDown;
        public int circleToRoateMoreBeforeStop;
        public float slowDownToResultDuration;
    }

    public UserLuckyDrawInventory? userLuckyDrawInventory;
    public UserCoinInventory? userCoinInventory;
    public UserBoosterInventory? userBoosterInventory;
    public LuckyDrawRewardList? rewardData;
    public LuckyDrawItemDisplayer? luckyDrawItemTemplate;
    public SpinConfig spinConfig;
    public Transform? luckyBoardRootItem;
    public Button? closeButton;
    public Button? freeSpinButton;
    public Button? watchAdsToSpinButton;
    public Text? freeDrawRemainText;
    public Text? freeAdsRemainText;
    public SceneObject? receiveRewardPage;
    public LuckyDrawItemDisplayer? receiveRewardDisplayItem;
    internal TaskTokenHelper _token = new();

    /// <summary>The prize of the running or last spin.</summary>
    public int LastPickedIndex { get; private set; } = -1;

    // The slow-down must never turn the wheel back: it needs at least half the constant speed's travel in that time.
    protected override bool IsConfigFailed()
    {
        var c = spinConfig;
        if (base.IsConfigFailed() || c.duration <= 0f || c.slowDownToResultDuration <= 0f || c.circleToRotateBeforeSlowingDown < 0) return true;
        float speed = c.circleToRotateBeforeSlowingDown * 360f / c.duration;
        // Braking evenly from speed to rest in time T covers speed * T / 2, so a shorter way would
        // end in reverse. With 3 turns in 2 s the speed is 540 degrees per second; a 2 s slow-down
        // then needs at least 540 degrees, so 1 extra turn fails and 2 pass. Prize 0 adds no angle
        // of its own, so the whole turns alone must suffice.
        return c.circleToRoateMoreBeforeStop * 360f < speed * c.slowDownToResultDuration / 2f;
    }

    protected override void Awake()
    {
        if (isFailedConfig) return;
        var rewards = rewardData!.rewardList;
        int n = rewards.Length;
        for (int i = 0; i < n; i++)
        {
            var item = Objects.Instantiate(luckyDrawItemTemplate!, luckyBoardRootItem);
            item.ConfigContentFollowReward(rewards[i]);
            // Prize i sits at minus i segments, so turning the wheel by plus i segments brings it
            // to angle 0. With 8 prizes, prize 2 sits at -90 degrees and SpinAsync adds 90 to stop
            // on it.
            item.Transform.LocalEulerAngles = new Vector3(0f, 0f, -360f / n * i);
        }
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        ClearRunningTasks();
    }

    public void ClearRunningTasks() => _token.ClearRunningTasks();

    public void In_OnPageOpen()
    {
        if (isFailedConfig) return;
        ShowButtonsAndCounters();
        SetActiveReceiveRewardPage(false);
    }

    public void In_FreeSpinPress()
    {
        if (isFailedConfig) return;
        // Counted before the wheel turns, so a spin cancelled on the way has still used its draw.
        userLuckyDrawInventory!.IncreaseFreeDrawUsed();
        StartSpin();
    }

    public void In_FinishWatchAdsForFreeSpin()
    {
        if (isFailedConfig) return;
        userLuckyDrawInventory!.IncreaseAdsWatchedCount();
        StartSpin();
    }

    /// <summary>
    /// Grants nothing: SpinAsync has already paid the prize by the time the reward page is showing.
    /// </summary>
    public void In_OnPressReceiveReward()
    {
        if (isFailedConfig) return;
        ShowButtonsAndCounters();
    }

    public void SetActiveReceiveRewardPage(bool active) => receiveRewardPage?.SetActive(active);

    private void StartSpin()
    {
        ClearRunningTasks();
        SpinAsync(_token.Token).Forget();
    }

    private void ShowButtonsAndCounters()
    {
        var draw = userLuckyDrawInventory!;
        // One button at a time: the ad button replaces the free one once the day's free draws are
        // used, and stays visible but disabled when the ad draws are used up too.
        bool reached = draw.IsReachFreeDrawPerDay();
        freeSpinButton!.SceneObject.SetActive(!reached);
        watchAdsToSpinButton!.SceneObject.SetActive(reached);
        if (!reached) freeDrawRemainText!.Value = Format("SPIN ({0}/{1})", draw.GetFreeDrawUsedCount(), draw.FreeDrawPerDay);
        else
        {
            freeAdsRemainText!.Value = Format("({0}/{1})", draw.GetAdsWatchedCount(), draw.FreeAdsToDrawPerDay);
            watchAdsToSpinButton.Interactable = !draw.IsReachFreeAdsToDrawPerDay();
        }
        // SpinAsync disables closing, so this call at its end is what lets the player leave again.
        closeButton!.Interactable = true;
    }

    private async Task SpinAsync(CancellationToken token)
    {
        freeSpinButton!.SceneObject.SetActive(false);
        watchAdsToSpinButton!.SceneObject.SetActive(false);
        closeButton!.Interactable = false;

        var c = spinConfig;
        float speed = c.circleToRotateBeforeSlowingDown * 360f / c.duration;
        var wheel = luckyBoardRootItem!;
        // Both phases compute absolute angles from 0, so the angle left by the last spin has to go
        // first.
        wheel.LocalEulerAngles = Vector3.Zero;
        // Each phase ends exactly at its end time, so the wheel neither jumps between phases nor stops off the segment.
        for (float t = 0f; t < c.duration;)
        {
            await GameTask.NextFrame(token, owner: this);
            t = MathF.Min(t + Clock.DeltaTime, c.duration);
            wheel.LocalEulerAngles = new Vector3(0f, 0f, speed * t);
        }

        var rewards = rewardData!.rewardList;
        int k = rewardData.PickRandomRewardIndexBaseOnTheirWeight();
        LastPickedIndex = k;
        float T = c.slowDownToResultDuration;
        // Measured from 0 again: the first phase ends on whole turns, which look the same as angle
        // 0.
        float stop = c.circleToRoateMoreBeforeStop * 360f + 360f / rewards.Length * k;
        // Solves speed * T + accel * T * T / 2 = stop, so the wheel is exactly at stop when t
        // reaches T. At 540 degrees per second, T = 2 and stop = 720, accel is (720 - 1080) / 2 =
        // -180, and the wheel ends at 1080 - 360 = 720.
        float accel = (stop - speed * T) / (T * T * 0.5f);
        // Started, the slow-down runs to its end even if the spin is cancelled, so the prize counted is granted.
        for (float t = 0f; t < T;)
        {
            await GameTask.NextFrame(owner: this);
            t = MathF.Min(t + Clock.DeltaTime, T);
            wheel.LocalEulerAngles = new Vector3(0f, 0f, speed * t + accel * t * t * 0.5f);
        }

        // Reads the helper's current token instead of the parameter, which may have been cancelled
        // during the slow-down.
        await GameTask.DelayMilliseconds(1000, _token.Token, owner: this);
        var reward = rewards[k];
        SetActiveReceiveRewardPage(true);
        receiveRewardDisplayItem!.ConfigContentFollowReward(reward);
        if (reward.useCoin) userCoinInventory!.IncreaseCoin(reward.coinAmount);
        else if (reward.boosterID != null) userBoosterInventory!.AddBooster(reward.boosterID, reward.boosterAmount);
        ShowButtonsAndCounters();
    }

    private static string Format(string format, int used, int perDay) => string.Format(CultureInfo.InvariantCulture, format, used, perDay);
}
