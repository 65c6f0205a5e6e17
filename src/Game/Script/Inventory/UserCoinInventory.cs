/*
 * Holds the coin balance in one saved record and copies it to a shared variable. A change clamps
 * the sum, saves, then mirrors; a load clamps and mirrors too, so the variable follows both paths.
 * With a failed configuration, changes do nothing.
 */
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>The coin balance, mirrored into <see cref="userCoinVar"/>.</summary>
public class UserCoinInventory : UserInventory<UserCoinInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public int coin;
    }

    public UserCoinInventory()
    {
        SAVE_NAME_EDTOR = "UserData-EditorNameOnly.data";
        SAVE_NAME = "bmaonyebngasdi.data";
    }

    public IntegerVariable? userCoinVar;

    /// <summary>The balance; -1 when the configuration failed.</summary>
    public int GetUserCoin() => isFailedConfig ? -1 : Record.coin;

    public bool IsEnough(int amount) => !isFailedConfig && Record.coin >= amount;

    public void IncreaseCoin(int amount)
    {
        if (isFailedConfig) return;
        // The sum is held between 0 and int.MaxValue: a balance of 10 with an amount of -25 ends
        // at 0.
        Record.coin = StoredCount.Add(Record.coin, amount);
        SaveToDisk();
        Mirror();
    }

    public void IncreaseCoin(IntegerVariable amountVar) => IncreaseCoin(amountVar.Value);

    /// <summary>Spends <paramref name="amount"/> when the balance covers it; otherwise changes and writes nothing.</summary>
    public void DecreaseCoin(int amount)
    {
        if (isFailedConfig || Record.coin < amount) return;
        // Widened to long before the negation, since negating int.MinValue overflows an int; 50
        // coins less 30 leaves 20.
        Record.coin = StoredCount.Add(Record.coin, -(long)amount);
        SaveToDisk();
        Mirror();
    }

    public void DecreaseCoin(IntegerVariable amountVar) => DecreaseCoin(amountVar.Value);

    protected override void KeepInRange(SaveForm record) => record.coin = StoredCount.Clamp(record.coin);

    protected override void OnRecordLoaded() => Mirror();

    private void Mirror() => userCoinVar?.Value = Record.coin;
}
