using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Counts quick successive matches. Each match raises the combo and restarts its window, which shrinks from the
/// first window to the shortest over a number of steps: the bar refills from where it stands, then drains over
/// the window; when it runs empty the combo falls back to 0. Paused frames count for nothing. The window steps
/// once a frame, starting the frame after the match, without allocating.
/// </summary>
public class ScoreComboCounter : Component
{
    public GameEvent? successMatchToyPairEvent;
    public GameEvent? gamePauseEvent;
    public GameEvent? gameUnPauseEvent;
    public IntegerVariable? comboCountVar;
    public FloatVariable? remainComboTimeInPercentVar;
    public FloatVariable? beginCoolDownTimeCfg;
    public FloatVariable? minCoolDownTimeCfg;
    public FloatVariable? refillTimeWhenContinueComboCfg;
    public IntegerVariable? matchCountToReachMinDurationCfg;
    public bool isFailedConfig;
    private bool _isGamePause;
    private WindowStage _stage;
    private long _windowStartFrame;
    private float _window;
    private float _refillFrom;
    private float _refilled;
    private float _left;

    private enum WindowStage { None, Refill, Drain }

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        successMatchToyPairEvent!.Subscribe(OnSuccessMatch);
        gamePauseEvent!.Subscribe(OnGamePause);
        gameUnPauseEvent!.Subscribe(OnGameUnPause);
        comboCountVar!.Value = 0;
        remainComboTimeInPercentVar!.Value = 0f;
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        successMatchToyPairEvent!.Unsubscribe(OnSuccessMatch);
        gamePauseEvent!.Unsubscribe(OnGamePause);
        gameUnPauseEvent!.Unsubscribe(OnGameUnPause);
        comboCountVar!.Value = 0;
        remainComboTimeInPercentVar!.Value = 0f;
        _stage = WindowStage.None;
    }

    /// <summary>The window for combo count <paramref name="count"/>: the first window, shrinking linearly to the shortest.</summary>
    public float WindowFor(int count)
    {
        float begin = beginCoolDownTimeCfg!.Value;
        float min = minCoolDownTimeCfg!.Value;
        float steps = Math.Clamp((count - 1) / (float)matchCountToReachMinDurationCfg!.Value, 0f, 1f);
        return begin + steps * (min - begin);
    }

    private void OnGamePause() => _isGamePause = true;

    private void OnGameUnPause() => _isGamePause = false;

    private void OnSuccessMatch()
    {
        comboCountVar!.Value += 1;
        StartWindow(WindowFor(comboCountVar.Value));
    }

    // Replaces the running window: a continued combo refills the bar from its level first.
    private void StartWindow(float window)
    {
        _window = window;
        _windowStartFrame = Clock.FrameCount;
        float level = remainComboTimeInPercentVar!.Value;
        if (level > 0f)
        {
            _stage = WindowStage.Refill;
            _refillFrom = level;
            _refilled = 0f;
            if (refillTimeWhenContinueComboCfg!.Value > 0f) return;
        }
        BeginDrain();
    }

    private void BeginDrain()
    {
        _stage = WindowStage.Drain;
        _left = _window;
        remainComboTimeInPercentVar!.Value = 1f;
    }

    protected override void Update()
    {
        if (_stage == WindowStage.None || Clock.FrameCount == _windowStartFrame) return;
        float delta = _isGamePause ? 0f : Clock.DeltaTime;
        if (_stage == WindowStage.Refill)
        {
            float refill = refillTimeWhenContinueComboCfg!.Value;
            if (!_isGamePause)
            {
                _refilled += delta;
                remainComboTimeInPercentVar!.Value = _refillFrom + (1f - _refillFrom) * Math.Clamp(_refilled / refill, 0f, 1f);
            }
            if (_refilled >= refill) BeginDrain();
            return;
        }

        if (_isGamePause) return;
        _left -= delta;
        remainComboTimeInPercentVar!.Value = _left / _window;
        if (_left > 0f) return;
        remainComboTimeInPercentVar.Value = 0f;
        comboCountVar!.Value = 0;
        _stage = WindowStage.None;
    }
}
