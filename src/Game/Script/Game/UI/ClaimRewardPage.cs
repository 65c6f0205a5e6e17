using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The star claim after a win: pays the stars collected in the level into the balance and the star chest, plain
/// or, after a rewarded ad, times the factor under a pointer that sweeps back and forth over the multiplier areas.
/// Each opening pays once, however the claim buttons and the ad's success arrive.
/// </summary>
public class ClaimRewardPage : ConfiguredComponent
{
    /// <summary>One multiplier area: the local x strictly between its two marks.</summary>
    public sealed class RewardArea
    {
        public Transform? from;
        public Transform? to;
        public int factor;
    }

    public UserStarInventory? userStarInventory;
    public IntegerVariable? userStarCollectedVar;
    public UserStarChestInventory? userStarChestInventory;
    public ToyStorage? toyStorage;
    public Text? multiplyNumberText;
    public Transform? pointerTrans;
    public Transform? pointerMoveFrom;
    public Transform? pointerMoveTo;
    public RewardArea[] rewardAreaList = [];

    /// <summary>Seconds for one pass from one end to the other.</summary>
    public float pointerCycleDuration = 1.5f;

    public TweenType pointerTweenType = TweenType.easeInOutQuart;
    public WiredEvent requestToyUnlockProgressPopupCmd = new();
    public WiredEvent requestNextLevelPopupCmd = new();

    private int _currentMultiplyFactor = 1;
    private readonly TaskTokenHelper _token = new();
    private bool _paid;

    /// <summary>The factor under the pointer now.</summary>
    public int CurrentMultiplyFactor => _currentMultiplyFactor;

    /// <summary>True once this opening has paid.</summary>
    public bool HasPaid => _paid;

    protected override bool IsConfigFailed() =>
        base.IsConfigFailed() || Array.Exists(rewardAreaList, area => area == null || !area.from.IsAlive() || !area.to.IsAlive());

    protected override void OnDisable() => _token.ClearRunningTasks();

    public void In_OnPageOpen()
    {
        if (isFailedConfig) return;
        _paid = false;
        _token.ClearRunningTasks();
        SweepPointerAsync(_token.Token).Forget();
    }

    /// <summary>Stops the sweep; the factor in force stays current.</summary>
    public void ClearRunningTasks() => _token.ClearRunningTasks();

    public void In_OnWatchAdsSuccess()
    {
        if (isFailedConfig || !TryStartPaying()) return;
        int amount = _currentMultiplyFactor * userStarCollectedVar!.Value;
        userStarInventory!.IncreaseStars(amount);
        // The listeners of the collected stars see the multiplied amount.
        userStarCollectedVar.Value = amount;
        userStarChestInventory!.AddStarsUserHasEarnMoreFromLevels(amount);
        RequestNextPage();
        userStarCollectedVar.Value = 0;
    }

    public void In_OnClaimStarWithoutAds()
    {
        if (isFailedConfig || !TryStartPaying()) return;
        int collected = userStarCollectedVar!.Value;
        userStarInventory!.IncreaseStars(collected);
        userStarChestInventory!.AddStarsUserHasEarnMoreFromLevels(collected);
        RequestNextPage();
        userStarCollectedVar.Value = 0;
    }

    /// <summary>The factor of the first area whose marks hold <paramref name="positionX"/> strictly between them; 1 when none does.</summary>
    public int GetMultiplyFactor(float positionX)
    {
        foreach (var area in rewardAreaList)
            if (area.from!.LocalPosition.X < positionX && positionX < area.to!.LocalPosition.X) return area.factor;
        return 1;
    }

    // A second claim (the other button, a late ad success, a second press) would pay the stars again.
    private bool TryStartPaying()
    {
        if (_paid) return false;
        _paid = true;
        return true;
    }

    private void RequestNextPage()
    {
        if (toyStorage!.IsStillGroupToUnlock()) requestToyUnlockProgressPopupCmd.Invoke();
        else requestNextLevelPopupCmd.Invoke();
    }

    private async Task SweepPointerAsync(CancellationToken token)
    {
        float timer = 0f, sign = 1f;
        float fromX = pointerMoveFrom!.LocalPosition.X, toX = pointerMoveTo!.LocalPosition.X;
        await GameTask.NextFrame(token, this);
        while (true)
        {
            timer += Clock.DeltaTime * sign;
            float x = Easing.EaseFloat(fromX, toX, timer / pointerCycleDuration, pointerTweenType);
            var local = pointerTrans!.LocalPosition;
            pointerTrans.LocalPosition = new Vector3(x, local.Y, local.Z);
            int factor = GetMultiplyFactor(x);
            if (factor != _currentMultiplyFactor)
            {
                _currentMultiplyFactor = factor;
                multiplyNumberText!.Value = $"x{factor}";
            }
            if (timer > pointerCycleDuration) sign = -1f;
            if (timer < 0f) sign = 1f;
            await GameTask.NextFrame(token, this);
        }
    }
}
