using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content;

/// <summary>
/// The shared events and settings of the in-level boosters and of the roads out of a lost level (time-up, full
/// bar, level failed), each key declared once with its authored values.
/// </summary>
public static class LosingAssets
{
    // In-level boosters
    public static readonly AssetKey<GameEvent> HintRequestEvent = Event(nameof(HintRequestEvent));
    public static readonly AssetKey<GameEvent> ShuffleRequestEvent = Event(nameof(ShuffleRequestEvent));
    public static readonly AssetKey<GameEvent> SuccessUseBoosterEvent = Event(nameof(SuccessUseBoosterEvent));
    public static readonly AssetKey<FloatVariable> BoosterCoolDown = Float(nameof(BoosterCoolDown), 2f);
    public static readonly AssetKey<FloatVariable> MaxShuffleVelocity = Float(nameof(MaxShuffleVelocity), 9f);

    // Continuing or giving up
    public static readonly AssetKey<BooleanVariable> HasUserRevived = new(nameof(HasUserRevived), () => new BooleanVariable());
    public static readonly AssetKey<IntegerVariable> ReviveCoinPrice = Int(nameof(ReviveCoinPrice), 100);
    public static readonly AssetKey<IntegerVariable> ClearBoxesCoinPrice = Int(nameof(ClearBoxesCoinPrice), 100);
    public static readonly AssetKey<GameEvent> UserClearBoxesEvent = Event(nameof(UserClearBoxesEvent));
    public static readonly AssetKey<GameEvent> UserLoseEvent = Event(nameof(UserLoseEvent));

    /// <summary>Raised when a page has shown an interstitial as the player leaves it.</summary>
    public static readonly AssetKey<GameEvent> InterstitialShownEvent = Event(nameof(InterstitialShownEvent));

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare() => Assets.Declare(
        HintRequestEvent, ShuffleRequestEvent, SuccessUseBoosterEvent, BoosterCoolDown, MaxShuffleVelocity,
        HasUserRevived, ReviveCoinPrice, ClearBoxesCoinPrice, UserClearBoxesEvent, UserLoseEvent, InterstitialShownEvent);

    private static AssetKey<GameEvent> Event(string name) => new(name, () => new GameEvent());

    private static AssetKey<FloatVariable> Float(string name, float value) =>
        new(name, () => new FloatVariable { _value = value, protectedType = FloatVariable.ProtectType.ReadOnly });

    private static AssetKey<IntegerVariable> Int(string name, int value) =>
        new(name, () => new IntegerVariable { _value = value, protectedType = IntegerVariable.ProtectType.ReadOnly });
}
