namespace ToyHeap.Game.Script.Inventory;

/// <summary>Coins that pile up in the piggy bank after each level.</summary>
public class UserPiggyBankInventory : UserInventory<UserPiggyBankInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public int coin;
    }

    public UserPiggyBankInventory()
    {
        SAVE_NAME_EDTOR = "PiggyBank-EditorNameOnly.data";
        SAVE_NAME = "frthcdaS.data";
    }

    /// <summary>The content from which the piggy-bank pages offer it.</summary>
    public int canBuyThreahold = 300;

    /// <summary>The content at which the piggy bank counts as full.</summary>
    public int coinCapacity = 600;

    /// <summary>Coins the in-level piggy-bank page adds after a level.</summary>
    public int coinGainPerLevel = 30;

    public int GetCurrentCoin() => isFailedConfig ? 0 : Record.coin;

    /// <summary>Sets the content, not clamped to the capacity; never below 0.</summary>
    public void SetCoin(int coin)
    {
        if (isFailedConfig) return;
        Record.coin = StoredCount.Clamp(coin);
        SaveToDisk();
    }

    public bool IsFull() => !isFailedConfig && Record.coin >= coinCapacity;

    public bool IsEnoughToBuyWithIAP() => !isFailedConfig && Record.coin >= canBuyThreahold;

    protected override void KeepInRange(SaveForm record) => record.coin = StoredCount.Clamp(record.coin);
}
