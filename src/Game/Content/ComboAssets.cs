/*
 * Names the combo and star variables as typed keys, each pairing a name with a factory that builds
 * the variable with its starting value. Declare passes the keys to Assets.Declare in one call from
 * a list written by hand, so a new key needs an entry there as well as a field. Tuning values are
 * marked read-only inside their factories; the count, the remaining time, the collected stars and
 * the icon's position are not.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content;

/// <summary>The combo's count, bar and window lengths and the stars a level collects, each key declared once with its authored values.</summary>
public static class ComboAssets
{
    /// <summary>
    /// The name comes from nameof, so renaming the field also changes the name the key carries.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> ComboCount = new(nameof(ComboCount), () => new IntegerVariable());
    public static readonly AssetKey<FloatVariable> RemainComboTimeInPercent = new(nameof(RemainComboTimeInPercent), () => new FloatVariable());
    public static readonly AssetKey<FloatVariable> BeginComboWindow = new(nameof(BeginComboWindow), () => ReadOnly(new FloatVariable { _value = 6f }));
    public static readonly AssetKey<FloatVariable> MinComboWindow = new(nameof(MinComboWindow), () => ReadOnly(new FloatVariable { _value = 3f }));
    public static readonly AssetKey<FloatVariable> ComboRefillTime = new(nameof(ComboRefillTime), () => ReadOnly(new FloatVariable { _value = 0.25f }));
    /// <summary>
    /// ReadOnly below takes a FloatVariable only; integer and vector variables have ProtectType
    /// enums of their own, so they set the flag in the initializer.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> MatchCountToReachMinWindow = new(nameof(MatchCountToReachMinWindow),
        () => new IntegerVariable { _value = 5, protectedType = IntegerVariable.ProtectType.ReadOnly });
    public static readonly AssetKey<IntegerVariable> LevelStarCollected = new(nameof(LevelStarCollected), () => new IntegerVariable());
    public static readonly AssetKey<TransformVariable> StarIconPosition = new(nameof(StarIconPosition), () => new TransformVariable());
    public static readonly AssetKey<Vector2Variable> StarFlyTimeRange = new(nameof(StarFlyTimeRange),
        () => new Vector2Variable { _value = new(0.7f, 1.1f), protectedType = Vector2Variable.ProtectType.ReadOnly });
    public static readonly AssetKey<Vector2Variable> StarBendRadiusRange = new(nameof(StarBendRadiusRange),
        () => new Vector2Variable { _value = new(1.5f, 3.5f), protectedType = Vector2Variable.ProtectType.ReadOnly });

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare() => Assets.Declare(
        ComboCount, RemainComboTimeInPercent, BeginComboWindow, MinComboWindow, ComboRefillTime, MatchCountToReachMinWindow,
        LevelStarCollected, StarIconPosition, StarFlyTimeRange, StarBendRadiusRange);

    /// <summary>
    /// Sets the flag on the instance it is given and returns that same instance, which lets a
    /// factory stay a single expression.
    /// </summary>
    private static FloatVariable ReadOnly(FloatVariable variable)
    {
        variable.protectedType = FloatVariable.ProtectType.ReadOnly;
        return variable;
    }
}
