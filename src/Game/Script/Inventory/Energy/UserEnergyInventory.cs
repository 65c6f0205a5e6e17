using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// Energy (lives) up to <see cref="maxEnergy"/> and the refill stamp, the start of the running refill period;
/// one energy comes back per <see cref="timeToGetOneEnergyInMinutes"/>. The energy is mirrored after every load and save.
/// </summary>
public class UserEnergyInventory : UserInventory<UserEnergyInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public long lastDeductEnergy;
        public int energyRemain;
    }

    public UserEnergyInventory()
    {
        SAVE_NAME_EDTOR = "UserEnergy-EditorNameOnly.data";
        SAVE_NAME = "ghdajyykfdsf.data";
    }

    public int maxEnergy = 5;
    public int timeToGetOneEnergyInMinutes = 30;
    public IntegerVariable? remainEneryVar;

    public int MaxEnergy => maxEnergy;

    public int TimeToGetOneEnergyInMinutes => timeToGetOneEnergyInMinutes;

    public bool IsFull() => !isFailedConfig && Record.energyRemain == maxEnergy;

    public bool IsEmpty() => isFailedConfig || Record.energyRemain == 0;

    /// <summary>The refill stamp; now when the configuration failed.</summary>
    public DateTime GetLastTimeDeductEnergy()
    {
        if (isFailedConfig) return BinaryDateTime.Now;
        KeepStampsUpToNow(Record);
        return BinaryDateTime.ToLocal(Record.lastDeductEnergy);
    }

    public void DecreaseOneEnergy() => ChangeAndStamp(-1);

    public void IncreaseOneEnergyAndSaveCurrentTime() => ChangeAndStamp(1);

    public void IncreaseEnergyAndSaveCurrentTime() => ChangeAndStamp(1);

    /// <summary>One energy more; the running refill period goes on.</summary>
    public void IncreaseEnergyAndKeepCurrentTime()
    {
        if (isFailedConfig) return;
        Record.energyRemain = Clamp(Record.energyRemain + 1);
        SaveToDisk();
    }

    public void In_IncreaseEnergyAndKeepCurrentTime() => IncreaseEnergyAndKeepCurrentTime();

    /// <summary>
    /// Grants every whole period served since the stamp; the minutes served in the running period still count
    /// towards the next energy. A stamp in the future counts as now, so the period starts from now.
    /// </summary>
    public void CheckFillEneryAfterIdleTime()
    {
        if (isFailedConfig || timeToGetOneEnergyInMinutes <= 0) return;
        KeepStampsUpToNow(Record);
        var now = BinaryDateTime.Now;
        long minutes = BinaryDateTime.MinutesBetween(BinaryDateTime.ToLocal(Record.lastDeductEnergy), now);
        long gained = minutes / timeToGetOneEnergyInMinutes;
        if (gained < 1) return;
        Record.energyRemain = StoredCount.Clamp(Record.energyRemain + gained, maxEnergy);
        var stamp = Record.energyRemain == maxEnergy ? now : now.AddMinutes(-(minutes % timeToGetOneEnergyInMinutes));
        Record.lastDeductEnergy = BinaryDateTime.FromLocal(stamp);
        SaveToDisk();
    }

    /// <summary>When the energy will be full: the end of the running period plus a period per further missing energy.</summary>
    public DateTime GetNextTimeWhenFullEnergy()
    {
        var now = BinaryDateTime.Now;
        if (isFailedConfig || IsFull()) return now;
        int missing = maxEnergy - Record.energyRemain;
        return BinaryDateTime.AddMinutesClamped(GetLastTimeDeductEnergy(), (long)missing * timeToGetOneEnergyInMinutes);
    }

    public void CheatZeroEnergy()
    {
        if (isFailedConfig) return;
        Record.energyRemain = 0;
        Record.lastDeductEnergy = BinaryDateTime.NowBinary;
        SaveToDisk();
    }

    public void CheatFastForward10minutes()
    {
        if (isFailedConfig) return;
        Record.lastDeductEnergy = BinaryDateTime.FromLocal(BinaryDateTime.AddMinutesClamped(GetLastTimeDeductEnergy(), -10));
        SaveToDisk();
    }

    public void CheatFullEnergy()
    {
        if (isFailedConfig) return;
        Record.energyRemain = maxEnergy;
        SaveToDisk();
    }

    protected override SaveForm NewDefaultRecord() => new() { lastDeductEnergy = BinaryDateTime.NowBinary, energyRemain = maxEnergy };

    protected override bool HasSettingError() => maxEnergy < 1 || timeToGetOneEnergyInMinutes < 1;

    protected override void KeepInRange(SaveForm record) => record.energyRemain = StoredCount.Clamp(record.energyRemain, maxEnergy);

    protected override void KeepStampsUpToNow(SaveForm record) => record.lastDeductEnergy = BinaryDateTime.NotAfterNow(record.lastDeductEnergy);

    protected override void OnRecordLoaded() => Mirror();

    protected override void OnRecordSaved() => Mirror();

    private void ChangeAndStamp(int change)
    {
        if (isFailedConfig) return;
        Record.energyRemain = Clamp(Record.energyRemain + change);
        Record.lastDeductEnergy = BinaryDateTime.NowBinary;
        SaveToDisk();
    }

    private int Clamp(int energy) => StoredCount.Clamp(energy, maxEnergy);

    private void Mirror() => remainEneryVar?.Value = Record.energyRemain;
}
