using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>The end of a period of unlimited energy; grants extend it by whole hours.</summary>
public class UserUnlimitEnergyInventory : UserInventory<UserUnlimitEnergyInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public long unlimitEnergyTime;
    }

    public UserUnlimitEnergyInventory()
    {
        SAVE_NAME_EDTOR = "UserEnergyUnlimit-EditorNameOnly.data";
        SAVE_NAME = "rtubasdfq3y7.data";
    }

    public GameEvent? expandUnlimitDurationEvent;

    /// <summary>True while the stored end lies after now (strictly).</summary>
    public bool IsInUnlimitEnergyDuration() => !isFailedConfig && BinaryDateTime.ToLocal(Record.unlimitEnergyTime) > BinaryDateTime.Now;

    /// <summary>The stored end; a day ago when the configuration failed.</summary>
    public DateTime GetExpireUnlimitEnergyTime() =>
        isFailedConfig ? BinaryDateTime.Now.AddDays(-1) : BinaryDateTime.ToLocal(Record.unlimitEnergyTime);

    /// <summary>Extends a running period from its end, an expired one from now.</summary>
    public void ExpandUnlimitDuration(int hours)
    {
        if (isFailedConfig) return;
        var now = BinaryDateTime.Now;
        var end = BinaryDateTime.ToLocal(Record.unlimitEnergyTime);
        var from = end < now ? now : end;
        Record.unlimitEnergyTime = BinaryDateTime.FromLocal(BinaryDateTime.AddHoursClamped(from, hours));
        SaveToDisk();
        expandUnlimitDurationEvent!.Raise();
    }

    public void CheatAdd1hourUnlimit()
    {
        if (isFailedConfig) return;
        ExpandUnlimitDuration(1);
        SaveToDisk();
    }

    public void CheatZeroUnlimitEnergy()
    {
        if (isFailedConfig) return;
        Record.unlimitEnergyTime = BinaryDateTime.FromLocal(BinaryDateTime.Now.AddHours(-1));
        SaveToDisk();
    }
}
