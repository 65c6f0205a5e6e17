/*
 * Registers the combo and star variables with the asset catalogue, pairing each string key with a
 * factory that builds its variable. Nothing is registered until Declare runs, and readers must
 * look a variable up by the same constant. Authored settings carry a value and are marked
 * read-only, while the values that change during play start at their type's default and stay
 * unmarked.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content;

/// <summary>The combo's count, bar and window lengths and the stars a level collects, declared once with their authored values.</summary>
public static class ComboAssets
{
    public const string ComboCount = "ComboCount";
    public const string RemainComboTimeInPercent = "RemainComboTimeInPercent";
    public const string BeginComboWindow = "BeginComboWindow";
    public const string MinComboWindow = "MinComboWindow";
    public const string ComboRefillTime = "ComboRefillTime";
    public const string MatchCountToReachMinWindow = "MatchCountToReachMinWindow";
    public const string LevelStarCollected = "LevelStarCollected";
    public const string StarIconPosition = "StarIconPosition";
    public const string StarFlyTimeRange = "StarFlyTimeRange";
    public const string StarBendRadiusRange = "StarBendRadiusRange";

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare()
    {
        Assets.Declare(ComboCount, () => new IntegerVariable());
        Assets.Declare(RemainComboTimeInPercent, () => new FloatVariable());
        // The starting window of 6 sits above the minimum of 3; keep that order when tuning
        // either.
        Assets.Declare(BeginComboWindow, () => ReadOnly(new FloatVariable { _value = 6f }));
        Assets.Declare(MinComboWindow, () => ReadOnly(new FloatVariable { _value = 3f }));
        Assets.Declare(ComboRefillTime, () => ReadOnly(new FloatVariable { _value = 0.25f }));
        // The flag is set inline because the ReadOnly helper below accepts only a FloatVariable.
        Assets.Declare(MatchCountToReachMinWindow, () => new IntegerVariable { _value = 5, protectedType = IntegerVariable.ProtectType.ReadOnly });
        Assets.Declare(LevelStarCollected, () => new IntegerVariable());
        Assets.Declare(StarIconPosition, () => new TransformVariable());
        // X holds the lower bound and Y the upper one, here 0.7 to 1.1.
        Assets.Declare(StarFlyTimeRange, () => new Vector2Variable { _value = new(0.7f, 1.1f), protectedType = Vector2Variable.ProtectType.ReadOnly });
        Assets.Declare(StarBendRadiusRange, () => new Vector2Variable { _value = new(1.5f, 3.5f), protectedType = Vector2Variable.ProtectType.ReadOnly });
    }

    /// <summary>
    /// Marks the variable after its initialiser has stored the value and returns the same instance,
    /// so the call fits inside a factory lambda.
    /// </summary>
    private static FloatVariable ReadOnly(FloatVariable variable)
    {
        variable.protectedType = FloatVariable.ProtectType.ReadOnly;
        return variable;
    }
}
