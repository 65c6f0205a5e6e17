using System.Numerics;
using System.Threading.Tasks.Sources;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// One flying star (a pooled copy): from where it stands along a randomly bent curve to the header's star icon,
/// in a random time; on arrival it goes back to the pool and counts one collected star. A star deactivated on the
/// way counts nothing. The flight steps once a frame and its task is reused, so a flight allocates nothing.
/// </summary>
public class ComboStarVfx : Component, IValueTaskSource
{
    public TransformVariable? starUIPositionVar;
    public IntegerVariable? userStarCollectedVar;
    public Vector2Variable? flyTimeDurationRangeVar;
    public Vector2Variable? spawnCircleRadiusRangeVar;
    public bool isFailedConfig;
    private QuadraticBezierCurve _curve;
    private float _duration;
    private float _timer;
    private bool _flying;
    private long _startFrame;
    private ManualResetValueTaskSourceCore<bool> _flight = new() { RunContinuationsAsynchronously = false };

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    /// <summary>Draws this flight's curve and time and starts it; the task ends when the star arrives.</summary>
    public ValueTask RandomCurveAndStartMovingAsync()
    {
        var begin = Transform.Position;
        var bend = InsideUnitCircle();
        float radius = spawnCircleRadiusRangeVar!.RandomBetweenXY();
        var control = new Vector3(begin.X + bend.X * radius, begin.Y + bend.Y * radius, begin.Z);
        var end = starUIPositionVar!.Value!.Position;
        _curve = new QuadraticBezierCurve(begin, control, end);
        _duration = flyTimeDurationRangeVar!.RandomBetweenXY();
        _timer = 0f;
        if (_flying) _flight.SetException(new OperationCanceledException());
        _flight.Reset();
        _flying = true;
        _startFrame = Clock.FrameCount;
        return new ValueTask(this, _flight.Version);
    }

    protected override void Update()
    {
        if (!_flying || Clock.FrameCount == _startFrame) return;
        _timer += Clock.DeltaTime;
        Transform.Position = _curve.GetPointInCurve(_timer / _duration);
        if (_timer < _duration) return;
        _flying = false;
        SceneObject.SetActive(false);
        userStarCollectedVar!.Value += 1;
        _flight.SetResult(true);
    }

    protected override void OnDisable()
    {
        if (isFailedConfig || !_flying) return;
        _flying = false;
        _flight.SetException(new OperationCanceledException());
    }

    private static Vector2 InsideUnitCircle()
    {
        float angle = GameRandom.Range(0f, 2f * MathF.PI);
        float length = MathF.Sqrt(GameRandom.Value);
        return new Vector2(MathF.Cos(angle) * length, MathF.Sin(angle) * length);
    }

    void IValueTaskSource.GetResult(short token) => _flight.GetResult(token);

    ValueTaskSourceStatus IValueTaskSource.GetStatus(short token) => _flight.GetStatus(token);

    void IValueTaskSource.OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _flight.OnCompleted(continuation, state, token, flags);
}
