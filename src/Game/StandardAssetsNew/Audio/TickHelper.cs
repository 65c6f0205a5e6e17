using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A countdown in game time for the audio players' delays, fades and holds.</summary>
public struct TickHelper
{
    private float _duration;
    private float _counter;

    public void Reset(float time) => _duration = _counter = time;

    /// <summary>Counts one frame down; true while time is left.</summary>
    public bool Tick()
    {
        _counter -= Clock.DeltaTime;
        return _counter > 0f;
    }

    /// <summary>The part of the time still left, 1 to 0.</summary>
    public readonly float GetRemainTimeInPercent() => _counter / _duration;

    /// <summary>The part of the time already waited, 0 to 1.</summary>
    public readonly float GetWaitedTimeInPercent() => (_duration - _counter) / _duration;
}
