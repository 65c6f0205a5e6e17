/*
 * Runs one countdown loop per enable and cancels it at disable. The loop asks the inventory for
 * the end at its start and again when that end has passed, and keeps the answer locally between
 * passes.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>Shows the time the limited offer still lasts, once a second; a passed end starts a new period at once.</summary>
public class UserLimitOfferTimerText : Component
{
    public UserLimitOfferInventory? limitOfferInventory;
    public Text? targetText;
    public bool isFailedConfig;
    internal TaskTokenHelper _token = new();

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        ClearRunningTasks();
        Count(_token.Token).Forget();
    }

    protected override void OnDisable() => ClearRunningTasks();

    public void ClearRunningTasks() => _token.ClearRunningTasks();

    private async Task Count(CancellationToken token)
    {
        var end = limitOfferInventory!.GetEndOfferTime();
        while (true)
        {
            var left = end - BinaryDateTime.Now;
            if (left <= TimeSpan.Zero)
            {
                // The inventory answers now plus the full period, 48 hours by default, without
                // storing it; keeping it in this local lets the countdown fall from there.
                end = limitOfferInventory.GetEndOfferTime();
                left = end - BinaryDateTime.Now;
            }
            targetText!.Value = CountdownText.Format(left, alwaysHours: true);
            // Cancelling the token is what ends this otherwise endless loop.
            await GameTask.DelayMilliseconds(1000, token, owner: this);
        }
    }
}
