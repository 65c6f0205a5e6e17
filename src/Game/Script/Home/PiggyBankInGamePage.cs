using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>
/// The piggy-bank page among a level's result pages: on opening it counts this level's coins into the piggy
/// (the only place the piggy gains), then moves on by itself, or waits for Later while the offer is open.
/// The piggy gains once per level, however often the page opens, and never beyond its capacity.
/// </summary>
public class PiggyBankInGamePage : ConfiguredComponent
{
    public UserPiggyBankInventory? piggyBankInventory;
    public UserCoinInventory? userCoinInventory;
    public Text? coinText;
    public SceneObject? iapButon;
    public SceneObject? laterButton;
    public RectTransform? coinProgressBarImage;
    public float coinProgressFullSize;
    public float coinIncreaseEffectDuration = 1.5f;
    public float delayShowLaterButton = 1f;
    public WiredEvent requestNextPopupCmd = new();

    private bool _gained;

    public void In_OnPageStartOpenning()
    {
        if (isFailedConfig) return;
        var piggy = piggyBankInventory!;
        laterButton!.SetActive(false);
        iapButon!.SetActive(PiggyBankDisplay.CanOffer(piggy));
        coinText!.Value = PiggyBankDisplay.CoinText(piggy);
        SetBar(piggy.GetCurrentCoin());
    }

    public void In_OnPageFinishOpen()
    {
        if (isFailedConfig) return;
        var piggy = piggyBankInventory!;
        // A second opening in the same level adds nothing more.
        bool full = piggy.isFailedConfig || piggy.IsFull() || _gained;
        _gained = true;
        (full ? WaitForLater() : Gain()).Forget();
    }

    public void In_OnPressLater()
    {
        if (isFailedConfig) return;
        requestNextPopupCmd.Invoke();
    }

    public void In_SaveUserPurchasedCoinToInventory()
    {
        if (isFailedConfig) return;
        PiggyBankDisplay.Grant(piggyBankInventory!, userCoinInventory!);
        SetBar(0);
        coinText!.Value = PiggyBankDisplay.CoinText(piggyBankInventory!);
    }

    public void In_PurchaseSucecssAndGoToNextPage()
    {
        if (isFailedConfig) return;
        requestNextPopupCmd.Invoke();
    }

    private async Task Gain()
    {
        var piggy = piggyBankInventory!;
        int from = piggy.GetCurrentCoin();
        int target = StoredCount.Add(from, piggy.coinGainPerLevel, piggy.coinCapacity);
        float timer = 0f;
        while (timer < coinIncreaseEffectDuration)
        {
            await GameTask.NextFrame(owner: this);
            timer += Clock.DeltaTime;
            int shown = (int)(from + (target - from) * Math.Clamp(timer / coinIncreaseEffectDuration, 0f, 1f));
            coinText!.Value = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetBar(shown);
        }
        piggy.SetCoin(target);
        SetBar(target);
        coinText!.Value = PiggyBankDisplay.CoinText(piggy);
        iapButon!.SetActive(PiggyBankDisplay.CanOffer(piggy));

        await GameTask.DelayMilliseconds(DelayMilliseconds, owner: this);
        if (PiggyBankDisplay.CanOffer(piggy)) laterButton!.SetActive(true);
        else requestNextPopupCmd.Invoke();
    }

    private async Task WaitForLater()
    {
        await GameTask.DelayMilliseconds(DelayMilliseconds, owner: this);
        // An unusable piggy never offers: the page moves on by itself.
        if (PiggyBankDisplay.CanOffer(piggyBankInventory!)) laterButton!.SetActive(true);
        else requestNextPopupCmd.Invoke();
    }

    private int DelayMilliseconds => (int)(delayShowLaterButton * 1000f);

    private void SetBar(int coins) => PiggyBankDisplay.SetBar(coinProgressBarImage!, coins, piggyBankInventory!, coinProgressFullSize);
}
