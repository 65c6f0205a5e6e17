using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Content;

/// <summary>
/// The shared events and variables that wire a level together (touch, bar, clock, win, boosters, loading),
/// declared once with their authored values. The level catalogue and its pile assets live in LevelAssets.
/// </summary>
public static class GameAssets
{
    // Loading screen
    public const string StartLoadSceneEvent = "StartLoadSceneEvent";
    public const string ScreenCoveredEvent = "ScreenCoveredEvent";
    public const string FinishedLoadSceneEvent = "FinishedLoadSceneEvent";

    // Touch input and the bar
    public const string DisableInputCmd = "DisableInputCmd";
    public const string EnableInputCmd = "EnableInputCmd";
    public const string HitObject = "HitObject";
    public const string PointerUpPosition = "PointerUpPosition";
    public const string UserPickToy = "UserPickToy";
    public const string PullPickToyUpDistance = "PullPickToyUpDistance";
    public const string ToyInBoxesList = "ToyInBoxesList";
    public const string ScaleForToyInsideBox = "ScaleForToyInsideBox";
    public const string MatchPosition = "MatchPosition";
    public const string SuccessMatchToyEvent = "SuccessMatchToyEvent";
    public const string ToyBoxFullEvent = "ToyBoxFullEvent";

    // Clock and result
    public const string ReadyForUserToInputEvent = "ReadyForUserToInputEvent";
    public const string GamePauseEvent = "GamePauseEvent";
    public const string GameUnpauseEvent = "GameUnpauseEvent";
    public const string AllPairClearEvent = "AllPairClearEvent";
    public const string GameWinEvent = "GameWinEvent";
    public const string TimeUpEvent = "TimeUpEvent";
    public const string UserReviveEvent = "UserReviveEvent";
    public const string LevelTimeAfterRevive = "LevelTimeAfterRevive";
    public const string RemainTimeInSecond = "RemainTimeInSecond";
    public const string RemainTimeString = "RemainTimeString";

    // Pre-game boosters
    public const string ActiveExtraTimeBooster = "ActiveExtraTimeBooster";
    public const string ActiveMagnetBooster = "ActiveMagnetBooster";
    public const string AmountTimeToAddMore = "AmountTimeToAddMore";
    public const string TakeoutTriadCount = "TakeoutTriadCount";
    public const string HeaderClockIconPosition = "HeaderClockIconPosition";

    /// <summary>Declares every asset above in the running host's catalogue.</summary>
    public static void Declare()
    {
        foreach (var name in (ReadOnlySpan<string>)[
                     StartLoadSceneEvent, ScreenCoveredEvent, FinishedLoadSceneEvent, DisableInputCmd, EnableInputCmd,
                     SuccessMatchToyEvent, ToyBoxFullEvent, ReadyForUserToInputEvent, GamePauseEvent, GameUnpauseEvent,
                     AllPairClearEvent, GameWinEvent, TimeUpEvent, UserReviveEvent])
            Assets.Declare(name, () => new GameEvent());

        // Dragging off a toy clears the hit, so the variable must accept no object.
        Assets.Declare(HitObject, () => new SceneObjectVariable { allowNullAssign = true });
        Assets.Declare(PointerUpPosition, () => new Vector3Variable());
        Assets.Declare(UserPickToy, () => new ToyViewVariable());
        Assets.Declare(PullPickToyUpDistance, () => ReadOnly(new FloatVariable { _value = 1.5f }));
        Assets.Declare(ToyInBoxesList, () => new ToyViewClassListVariable());
        Assets.Declare(ScaleForToyInsideBox, () => ReadOnly(new FloatVariable { _value = 0.62f }));
        Assets.Declare(MatchPosition, () => new Vector3Variable());

        Assets.Declare(LevelTimeAfterRevive, () => new IntegerVariable { _value = 30 });
        Assets.Declare(RemainTimeInSecond, () => new IntegerVariable());
        Assets.Declare(RemainTimeString, () => new StringVariable { _value = RemainTimeText.NotStarted });

        Assets.Declare(ActiveExtraTimeBooster, () => new BooleanVariable());
        Assets.Declare(ActiveMagnetBooster, () => new BooleanVariable());
        Assets.Declare(AmountTimeToAddMore, () => ReadOnly(new IntegerVariable { _value = 30 }));
        Assets.Declare(TakeoutTriadCount, () => ReadOnly(new IntegerVariable { _value = 3 }));
        Assets.Declare(HeaderClockIconPosition, () => new TransformVariable());
    }

    private static FloatVariable ReadOnly(FloatVariable variable)
    {
        variable.protectedType = FloatVariable.ProtectType.ReadOnly;
        return variable;
    }

    private static IntegerVariable ReadOnly(IntegerVariable variable)
    {
        variable.protectedType = IntegerVariable.ProtectType.ReadOnly;
        return variable;
    }
}
