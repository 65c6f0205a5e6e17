/*
 * Drives the energy text with one countdown loop at a time. Enabling first credits the idle
 * periods, then subscribes to energy changes and extensions; both call Refresh, which stops the
 * running loop and picks the next display. A loop that reaches its end leads back to Refresh,
 * directly or through the energy it adds.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// Shows the countdown to the end of unlimited energy, the full-energy word, or the countdown to the next energy,
/// which it grants when the countdown ends. Re-chosen at every change of the energy and every extension.
/// </summary>
public class UserEnergyTimerText : Component
{
    public UserEnergyInventory? userEnergyInventory;
    public UserUnlimitEnergyInventory? userUnlimitEnergyInventory;
    public IntegerVariable? userRemainEnergyVar;
    public Text? targetText;
    public string textWhenFullEnergy = "FULL";
    public GameEvent? expandUnlimitDurationEvent;
    /// <summary>
    /// Invoked before the energy is added, so a listener still reads the old count.
    /// </summary>
    public WiredEvent OnGainOneEnergyByWaitingEvent = new();
    public bool isFailedConfig;
    internal TaskTokenHelper _token = new();

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        // Runs before the subscription, so the catch-up does not call Refresh by itself. With
        // 30-minute periods, 75 minutes away add two energies and move the stamp to 15 minutes
        // ago, unless that fills the energy.
        userEnergyInventory!.CheckFillEneryAfterIdleTime();
        userRemainEnergyVar!.OnValueChangedHandler += Refresh;
        expandUnlimitDurationEvent!.Subscribe(Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        ClearRunningTasks();
        userRemainEnergyVar!.OnValueChangedHandler -= Refresh;
        expandUnlimitDurationEvent!.Unsubscribe(Refresh);
    }

    public void ClearRunningTasks() => _token.ClearRunningTasks();

    private void Refresh()
    {
        ClearRunningTasks();
        // Unlimited energy is tested first and so hides both the full word and the refill
        // countdown.
        if (userUnlimitEnergyInventory!.IsInUnlimitEnergyDuration()) CountUnlimited(_token.Token).Forget();
        else if (userEnergyInventory!.IsFull()) targetText!.Value = textWhenFullEnergy;
        else CountToNextEnergy(_token.Token).Forget();
    }

    private async Task CountUnlimited(CancellationToken token)
    {
        var end = userUnlimitEnergyInventory!.GetExpireUnlimitEnergyTime();
        while (true)
        {
            var left = end - BinaryDateTime.Now;
            if (left <= TimeSpan.Zero)
            {
                // The end no longer lies after the clock, so Refresh falls through to the energy
                // branches.
                Refresh();
                return;
            }
            targetText!.Value = CountdownText.Format(left, alwaysHours: true);
            // The time left is taken from the clock at each pass, so late wake-ups do not add up.
            await GameTask.DelayMilliseconds(1000, token, owner: this);
        }
    }

    private async Task CountToNextEnergy(CancellationToken token)
    {
        var next = userEnergyInventory!.GetLastTimeDeductEnergy().AddMinutes(userEnergyInventory.TimeToGetOneEnergyInMinutes);
        while (true)
        {
            var left = next - BinaryDateTime.Now;
            if (left <= TimeSpan.Zero) break;
            targetText!.Value = CountdownText.Format(left, alwaysHours: false);
            await GameTask.DelayMilliseconds(1000, token, owner: this);
        }
        OnGainOneEnergyByWaitingEvent.Invoke();
        // The new energy reaches the mirror, whose change starts the next countdown or shows the full word.
        userEnergyInventory.IncreaseOneEnergyAndSaveCurrentTime();
    }
}
