namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// The end of the limited offer, fixed when its record is first built and saved at once, so a run that ends
/// without unloading keeps it. Once the end has passed each read answers a new end a full period from now.
/// </summary>
public class UserLimitOfferInventory : UserInventory<UserLimitOfferInventory.SaveForm>
{
    public sealed class SaveForm
    {
        public long offerEndTime;
    }

    public UserLimitOfferInventory()
    {
        SAVE_NAME_EDTOR = "UserLimitOffer-EditorNameOnly.data";
        SAVE_NAME = "fg4y4677ywret7.data";
    }

    public int offerDurationInHour = 48;

    /// <summary>The offer's end; now when the configuration failed.</summary>
    public DateTime GetEndOfferTime()
    {
        var now = BinaryDateTime.Now;
        if (isFailedConfig) return now;
        KeepStampsUpToNow(Record);
        var end = BinaryDateTime.ToLocal(Record.offerEndTime);
        return end < now ? BinaryDateTime.AddHoursClamped(now, offerDurationInHour) : end;
    }

    // The end is fixed the moment it is first built; saving it then keeps it when a run ends without unloading.
    protected override void OnDefaultRecordBuilt() => SaveToDisk();

    protected override SaveForm NewDefaultRecord() =>
        new() { offerEndTime = BinaryDateTime.FromLocal(BinaryDateTime.AddHoursClamped(BinaryDateTime.Now, offerDurationInHour)) };

    // An end is set a period from its moment, so one further ahead comes from a clock set back or a crafted file.
    protected override void KeepStampsUpToNow(SaveForm record)
    {
        var latest = BinaryDateTime.AddHoursClamped(BinaryDateTime.Now, offerDurationInHour);
        if (BinaryDateTime.ToLocal(record.offerEndTime) > latest) record.offerEndTime = BinaryDateTime.FromLocal(latest);
    }

    protected override bool HasSettingError() => offerDurationInHour < 1;
}
