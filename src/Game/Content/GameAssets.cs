/*
 * Holds typed keys, each joining a name to a factory for one event or variable, through which
 * separate parts of a level can share state without referring to each other. The static fields
 * only describe the assets; Declare then hands them to the catalogue in a single call. A new asset
 * therefore needs both a field and an entry in Declare's list. Names come from nameof, so renaming
 * a field also changes the name its asset is registered under.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content;

/// <summary>
/// The shared events and variables that wire a level together (touch, bar, clock, win, boosters, loading),
/// each key declared once with its authored values. The level catalogue and its pile assets live in LevelAssets.
/// </summary>
public static class GameAssets
{
    // Loading screen
    public static readonly AssetKey<GameEvent> StartLoadSceneEvent = Event(nameof(StartLoadSceneEvent));
    public static readonly AssetKey<GameEvent> ScreenCoveredEvent = Event(nameof(ScreenCoveredEvent));
    public static readonly AssetKey<GameEvent> FinishedLoadSceneEvent = Event(nameof(FinishedLoadSceneEvent));

    // Touch input and the bar
    public static readonly AssetKey<GameEvent> DisableInputCmd = Event(nameof(DisableInputCmd));
    public static readonly AssetKey<GameEvent> EnableInputCmd = Event(nameof(EnableInputCmd));
    // Dragging off a toy clears the hit, so the variable must accept no object.
    public static readonly AssetKey<SceneObjectVariable> HitObject = new(nameof(HitObject), () => new SceneObjectVariable { allowNullAssign = true });
    public static readonly AssetKey<Vector3Variable> PointerUpPosition = new(nameof(PointerUpPosition), () => new Vector3Variable());
    /// <summary>
    /// Unlike HitObject this sets no allowNullAssign, so whether it can be cleared depends on the
    /// variable type's own default.
    /// </summary>
    public static readonly AssetKey<ToyViewVariable> UserPickToy = new(nameof(UserPickToy), () => new ToyViewVariable());
    public static readonly AssetKey<FloatVariable> PullPickToyUpDistance = new(nameof(PullPickToyUpDistance), () => ReadOnly(new FloatVariable { _value = 1.5f }));
    /// <summary>
    /// Has the same type as LevelAssets.ActiveToyList but is a separate list under its own key, so
    /// moving a toy from the ground to the bar means changing both.
    /// </summary>
    public static readonly AssetKey<ToyViewClassListVariable> ToyInBoxesList = new(nameof(ToyInBoxesList), () => new ToyViewClassListVariable());
    /// <summary>
    /// A factor below 1, so toys are smaller in the bar than at full scale.
    /// </summary>
    public static readonly AssetKey<FloatVariable> ScaleForToyInsideBox = new(nameof(ScaleForToyInsideBox), () => ReadOnly(new FloatVariable { _value = 0.62f }));
    public static readonly AssetKey<Vector3Variable> MatchPosition = new(nameof(MatchPosition), () => new Vector3Variable());
    public static readonly AssetKey<GameEvent> SuccessMatchToyEvent = Event(nameof(SuccessMatchToyEvent));
    public static readonly AssetKey<GameEvent> ToyBoxFullEvent = Event(nameof(ToyBoxFullEvent));

    // Clock and result
    public static readonly AssetKey<GameEvent> ReadyForUserToInputEvent = Event(nameof(ReadyForUserToInputEvent));
    public static readonly AssetKey<GameEvent> GamePauseEvent = Event(nameof(GamePauseEvent));
    public static readonly AssetKey<GameEvent> GameUnpauseEvent = Event(nameof(GameUnpauseEvent));
    public static readonly AssetKey<GameEvent> AllPairClearEvent = Event(nameof(AllPairClearEvent));
    public static readonly AssetKey<GameEvent> GameWinEvent = Event(nameof(GameWinEvent));
    public static readonly AssetKey<GameEvent> TimeUpEvent = Event(nameof(TimeUpEvent));
    public static readonly AssetKey<GameEvent> UserReviveEvent = Event(nameof(UserReviveEvent));
    /// <summary>
    /// Independent of AmountTimeToAddMore, although both hold 30: changing one leaves the other
    /// alone. This one is not marked read-only.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> LevelTimeAfterRevive = new(nameof(LevelTimeAfterRevive), () => new IntegerVariable { _value = 30 });
    public static readonly AssetKey<IntegerVariable> RemainTimeInSecond = new(nameof(RemainTimeInSecond), () => new IntegerVariable());
    /// <summary>
    /// Starts with the clock's not-started text, so a label that reads it before the first time is
    /// written has something defined to show. It is stored apart from RemainTimeInSecond, and
    /// nothing here keeps the two in step.
    /// </summary>
    public static readonly AssetKey<StringVariable> RemainTimeString = new(nameof(RemainTimeString), () => new StringVariable { _value = RemainTimeText.NotStarted });

    // Pre-game boosters
    public static readonly AssetKey<BooleanVariable> ActiveExtraTimeBooster = new(nameof(ActiveExtraTimeBooster), () => new BooleanVariable());
    public static readonly AssetKey<BooleanVariable> ActiveMagnetBooster = new(nameof(ActiveMagnetBooster), () => new BooleanVariable());
    /// <summary>
    /// The argument's type selects the IntegerVariable overload of ReadOnly.
    /// </summary>
    public static readonly AssetKey<IntegerVariable> AmountTimeToAddMore = new(nameof(AmountTimeToAddMore), () => ReadOnly(new IntegerVariable { _value = 30 }));
    public static readonly AssetKey<IntegerVariable> TakeoutTriadCount = new(nameof(TakeoutTriadCount), () => ReadOnly(new IntegerVariable { _value = 3 }));
    /// <summary>
    /// Created with no transform given; scene code has to assign one before a reader can use its
    /// position.
    /// </summary>
    public static readonly AssetKey<TransformVariable> HeaderClockIconPosition = new(nameof(HeaderClockIconPosition), () => new TransformVariable());

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare() => Assets.Declare(
        StartLoadSceneEvent, ScreenCoveredEvent, FinishedLoadSceneEvent,
        DisableInputCmd, EnableInputCmd, HitObject, PointerUpPosition, UserPickToy, PullPickToyUpDistance, ToyInBoxesList,
        ScaleForToyInsideBox, MatchPosition, SuccessMatchToyEvent, ToyBoxFullEvent,
        ReadyForUserToInputEvent, GamePauseEvent, GameUnpauseEvent, AllPairClearEvent, GameWinEvent, TimeUpEvent,
        UserReviveEvent, LevelTimeAfterRevive, RemainTimeInSecond, RemainTimeString,
        ActiveExtraTimeBooster, ActiveMagnetBooster, AmountTimeToAddMore, TakeoutTriadCount, HeaderClockIconPosition);

    /// <summary>
    /// Builds the key for a plain event. The lambda creates a new GameEvent on each call, so
    /// listeners and raisers must both go through the catalogue to meet on the same instance.
    /// </summary>
    private static AssetKey<GameEvent> Event(string name) => new(name, () => new GameEvent());

    /// <summary>
    /// Sets the flag once the object initialiser has written the value, then returns the same
    /// object so that a factory can stay a single expression.
    /// </summary>
    private static FloatVariable ReadOnly(FloatVariable variable)
    {
        variable.protectedType = FloatVariable.ProtectType.ReadOnly;
        return variable;
    }

    /// <summary>
    /// A second overload is needed because ProtectType is nested in each variable class, so the two
    /// flags are different enum types.
    /// </summary>
    private static IntegerVariable ReadOnly(IntegerVariable variable)
    {
        variable.protectedType = IntegerVariable.ProtectType.ReadOnly;
        return variable;
    }
}
