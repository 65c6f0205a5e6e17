using System.Globalization;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>
/// What both chest pages share: each opening shows the closed chest and rolls a new reward of coins and one
/// booster kind; the claim pays that reward once.
/// </summary>
public abstract class ChestPage : ConfiguredComponent
{
    public UserCoinInventory? coinInventory;
    public UserBoosterInventory? boosterInventory;
    public BoosterToSpriteMapper? boosterToSpriteMapper;
    public SceneObject? notOpenRewardContent;
    public SceneObject? openedRewardContent;
    public Text? coinAmountText;
    public Text? boosterAmountText;
    public Image? boosterIconImage;

    internal int _coinRewardAmount;
    internal int _boosterRewardAmount;
    internal BoosterID? _boosterRewardID;
    // Set by an opening, cleared by the claim: a second press before the next opening pays nothing.
    private bool _unpaid;

    public void In_OnPageOpen()
    {
        if (isFailedConfig) return;
        notOpenRewardContent!.SetActive(true);
        openedRewardContent!.SetActive(false);
        (_coinRewardAmount, _boosterRewardAmount, _boosterRewardID) = Roll();
        _unpaid = true;
        coinAmountText!.Value = Plus(_coinRewardAmount);
        boosterAmountText!.Value = Plus(_boosterRewardAmount);
        var icon = boosterToSpriteMapper!.GetSprite(_boosterRewardID);
        boosterIconImage!.Sprite = icon;
        boosterIconImage.Enabled = icon != null;
    }

    public void In_OnPressClaim()
    {
        if (isFailedConfig || !_unpaid) return;
        _unpaid = false;
        coinInventory!.IncreaseCoin(_coinRewardAmount);
        if (_boosterRewardID != null) boosterInventory!.AddBooster(_boosterRewardID, _boosterRewardAmount);
        EmptyChest();
    }

    /// <summary>Coins, booster amount and booster kind, drawn in that order from the page's chest.</summary>
    protected abstract (int Coins, int Boosters, BoosterID? Kind) Roll();

    /// <summary>Restarts the chest after a claim and announces it.</summary>
    protected abstract void EmptyChest();

    private static string Plus(int amount) => string.Format(CultureInfo.InvariantCulture, "+{0}", amount);
}
