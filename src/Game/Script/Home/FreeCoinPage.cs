/*
 * Opening the page either shows the claim button or starts a countdown that rewrites the remaining
 * time about once a second and brings the button back at zero. A claim pays, records itself and
 * starts that same countdown; a watched ad pays separately and refreshes the ad counter. The
 * countdown runs under the token in _token, which closing or disabling the page cancels.
 */
using System.Globalization;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>
/// The free-coin page: a claim once per cool-down (its button, or the time left while the cool-down runs) and
/// coins per rewarded ad while today's allowance lasts.
/// </summary>
public class FreeCoinPage : ConfiguredComponent
{
    public UserCoinInventory? userCoinInventory;
    public UserFreeGoldInventory? userFreeCoinInventory;
    public SceneObject? claimFreeCoinButton;
    public Text? freeCoinCoolDownTimerText;
    public Button? freeCoinByAdsButton;
    public Text? freeAdsRemainText;
    internal TaskTokenHelper _token = new();

    public void In_OnPageOpen()
    {
        if (isFailedConfig) return;
        bool ready = userFreeCoinInventory!.IsFreeCoinReady();
        claimFreeCoinButton!.SetActive(ready);
        if (!ready) StartCountdown();
        ShowAdsCounter();
    }

    public void In_OnPageClose()
    {
        if (isFailedConfig) return;
        ClearRunningTasks();
    }

    public void ClearRunningTasks() => _token.ClearRunningTasks();

    public void In_OnPressClaimFreeCoin()
    {
        if (isFailedConfig) return;
        var freeCoins = userFreeCoinInventory!;
        userCoinInventory!.IncreaseCoin(freeCoins.FreeCoinPerTime);
        // Recorded before StartCountdown, because the countdown works from the stored time of the
        // last claim.
        freeCoins.OnUserClaimFreeCoin();
        claimFreeCoinButton!.SetActive(false);
        StartCountdown();
    }

    public void In_OnSuccessWatchAdsToGetFreeCoin()
    {
        if (isFailedConfig) return;
        userCoinInventory!.IncreaseCoin(userFreeCoinInventory!.CoinPerAds);
        userFreeCoinInventory.IncreaseFreeAdsOpenUsed();
        ShowAdsCounter();
    }

    protected override void OnDisable() => ClearRunningTasks();

    private void StartCountdown()
    {
        // Cancels the previous countdown first, so that reopening or claiming doesn't leave two
        // loops writing the same text.
        ClearRunningTasks();
        Countdown(_token.Token).Forget();
    }

    private async Task Countdown(CancellationToken token)
    {
        var freeCoins = userFreeCoinInventory!;
        while (true)
        {
            // Worked out afresh from the clock on each pass, so late wake-ups don't add up: a
            // claim at 12:00 with a 30-minute cool-down leaves 20 minutes at 12:10.
            var remaining = freeCoins.GetLastTimeClaimFreeCoin().AddMinutes(freeCoins.FreeCoinCoolDownInMinute) - BinaryDateTime.Now;
            if (remaining.TotalSeconds <= 0)
            {
                freeCoins.ForceFreeCoinReady();
                claimFreeCoinButton!.SetActive(true);
                return;
            }
            freeCoinCoolDownTimerText!.Value = CountdownText.Format(remaining, alwaysHours: true);
            await GameTask.DelayMilliseconds(1000, token, owner: this);
        }
    }

    private void ShowAdsCounter()
    {
        var freeCoins = userFreeCoinInventory!;
        // Must come before the count is read, or a new day would open with yesterday's count and
        // perhaps a disabled button.
        freeCoins.CheckResetOpenCountIfDayHasPassed();
        int watched = freeCoins.AdsWatchedCount;
        freeAdsRemainText!.Value = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", watched, freeCoins.FreeAdsPerDay);
        freeCoinByAdsButton!.Interactable = watched < freeCoins.FreeAdsPerDay;
    }
}
