using System.Numerics;
using R3;
using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Utils;

/// <summary>Spins its object while enabled: each frame the local Euler angles grow by the scaled frame time × <see cref="rotateSpeed"/>.</summary>
public class AutoRotateReactive : Component
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 rotateSpeed;
    private IDisposable? _routine;

    protected override void OnEnable()
    {
        ClearRoutine();
        // After the tweens, so a boxed toy keeps spinning while a flight turns it.
        _routine = Observable.EveryUpdate(EngineFrames.AfterTweens).Subscribe(this, static (_, self) => self.WorkEveryFrame());
    }

    protected override void OnDisable() => ClearRoutine();

    public void ClearRoutine()
    {
        _routine?.Dispose();
        _routine = null;
    }

    public void WorkEveryFrame() => Transform.LocalEulerAngles += Clock.DeltaTime * rotateSpeed;
}
