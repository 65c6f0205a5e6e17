/*
 * Redraws the energy icon from the mirrored number and the unlimited period, at enable and
 * whenever either subscription reports a change; both lead to Display, which reads the current
 * state afresh.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>Shows the energy number, or the unlimited symbol without a number while energy is unlimited.</summary>
public class UserEneryIcon : Component
{
    /// <summary>Not read.</summary>
    public UserEnergyInventory? energyInventory;
    public UserUnlimitEnergyInventory? unlimitEnergyInventory;
    public IntegerVariable? userRemainEnergyVar;
    public GameEvent? expandUnlimitDurationEvent;
    public Text? energyText;
    public Image? energyImage;
    public Sprite? spriteNormal;
    public Sprite? spriteUnlimit;
    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        // A failed check leaves the component unsubscribed; OnDisable tests the same verdict to
        // match.
        if (isFailedConfig) return;
        userRemainEnergyVar!.OnValueChangedHandler += Display;
        expandUnlimitDurationEvent!.Subscribe(Display);
        // The handlers wait for a later change, so the present state is drawn here.
        Display();
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        userRemainEnergyVar!.OnValueChangedHandler -= Display;
        expandUnlimitDurationEvent!.Unsubscribe(Display);
    }

    private void Display()
    {
        bool unlimited = unlimitEnergyInventory!.IsInUnlimitEnergyDuration();
        energyImage!.Sprite = unlimited ? spriteUnlimit : spriteNormal;
        energyText!.Enabled = !unlimited;
        // Written even while the text is hidden, so the number is current when it is enabled
        // again.
        energyText.Value = userRemainEnergyVar!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
