using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// What the time-up and out-of-box pages share: they offer to go on with the level, by a rewarded ad while
/// today's ad allowance lasts, else by paying coins; closing the page gives the level up.
/// </summary>
public abstract class ContinueLevelPage : ConfiguredComponent
{
    public UserCoinInventory? userCoinInventory;
    public UserWatchAdsToReviveInventory? userWatchAdsReviveInventory;

    /// <summary>The price of going on, in coins.</summary>
    public IntegerVariable? coinToReviveVar;
    public SceneObject? watchAdsToReviveContent;
    public SceneObject? useCoinToReviveContent;
    public GameEvent? userLoseEvent;
    public WiredEvent openShopPageCmd = new();
    public WiredEvent closeSelfCmd = new();

    /// <summary>Shows the ad content while today's allowance lasts, else the coin content.</summary>
    public void In_OnPageStartOpen()
    {
        if (isFailedConfig) return;
        bool reached = userWatchAdsReviveInventory!.IsReachFreeAdsToRevivePerDay();
        watchAdsToReviveContent!.SetActive(!reached);
        useCoinToReviveContent!.SetActive(reached);
    }

    /// <summary>The close button: the level is given up.</summary>
    public void In_OnUserPressClose()
    {
        if (!isFailedConfig) userLoseEvent!.Raise();
    }

    /// <summary>An ad was watched to the end: it counts against the allowance and always pays.</summary>
    protected void PayByAd()
    {
        if (isFailedConfig) return;
        userWatchAdsReviveInventory!.IncreaseAdsWatched();
        OnPaid();
        RaiseContinue();
        closeSelfCmd.Invoke();
    }

    /// <summary>Pays the price when the balance covers it; otherwise only the shop opens.</summary>
    protected void PayByCoins()
    {
        if (isFailedConfig) return;
        int price = coinToReviveVar!.Value;
        if (!userCoinInventory!.IsEnough(price))
        {
            openShopPageCmd.Invoke();
            return;
        }
        userCoinInventory.DecreaseCoin(price);
        OnPaid();
        closeSelfCmd.Invoke();
        RaiseContinue();
    }

    /// <summary>What a paid continuation records before it is announced.</summary>
    protected virtual void OnPaid() { }

    /// <summary>Announces the continuation.</summary>
    protected abstract void RaiseContinue();
}
