using System.Globalization;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Script.Home;

/// <summary>What both piggy-bank pages show: the coins (or "Full"), the offer button and the bar.</summary>
internal static class PiggyBankDisplay
{
    public static string CoinText(UserPiggyBankInventory piggy) =>
        piggy.isFailedConfig || piggy.GetCurrentCoin() < piggy.coinCapacity
            ? piggy.GetCurrentCoin().ToString(CultureInfo.InvariantCulture)
            : "Full";

    public static bool CanOffer(UserPiggyBankInventory piggy) => !piggy.isFailedConfig && piggy.GetCurrentCoin() >= piggy.canBuyThreahold;

    /// <summary>Only the bar's height follows the coins; a piggy above its capacity draws past the full size.</summary>
    public static void SetBar(RectTransform bar, int coins, UserPiggyBankInventory piggy, float fullSize)
    {
        float height = piggy.coinCapacity > 0 ? (float)coins / piggy.coinCapacity * fullSize : 0f;
        bar.SizeDelta = bar.SizeDelta with { Y = height };
    }

    /// <summary>Empties the piggy into the wallet.</summary>
    public static void Grant(UserPiggyBankInventory piggy, UserCoinInventory wallet)
    {
        int amount = piggy.GetCurrentCoin();
        piggy.SetCoin(0);
        wallet.IncreaseCoin(amount);
    }
}
