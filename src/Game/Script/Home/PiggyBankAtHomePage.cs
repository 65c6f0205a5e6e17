/*
 * Takes a snapshot of the piggy when the page starts opening and redraws it after a purchase; the
 * rules for text, offer and bar come from PiggyBankDisplay.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>The home screen's piggy-bank page: its coins and, from the threshold on, the offer that empties it into the wallet.</summary>
public class PiggyBankAtHomePage : ConfiguredComponent
{
    public UserPiggyBankInventory? piggyBankInventory;
    public UserCoinInventory? userCoinInventory;
    public Text? coinText;
    public SceneObject? iapButon;
    public RectTransform? coinProgressBarImage;
    public float coinProgressFullSize;

    public void In_OnPageStartOpenning()
    {
        if (isFailedConfig) return;
        var piggy = piggyBankInventory!;
        iapButon!.SetActive(PiggyBankDisplay.CanOffer(piggy));
        coinText!.Value = PiggyBankDisplay.CoinText(piggy);
        // Height is the filled share of the full size: 250 coins of a capacity of 1000 with a full
        // size of 400 give 100.
        PiggyBankDisplay.SetBar(coinProgressBarImage!, piggy.GetCurrentCoin(), piggy, coinProgressFullSize);
    }

    public void In_OnPurchaseSuccess()
    {
        if (isFailedConfig) return;
        // Runs before the text is redrawn, since CoinText reads the piggy's stored coins and would
        // otherwise show the old amount.
        PiggyBankDisplay.Grant(piggyBankInventory!, userCoinInventory!);
        PiggyBankDisplay.SetBar(coinProgressBarImage!, 0, piggyBankInventory!, coinProgressFullSize);
        coinText!.Value = PiggyBankDisplay.CoinText(piggyBankInventory!);
        iapButon!.SetActive(false);
    }
}
