using System.Numerics;
using R3;
using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Utils;

/// <summary>
/// Spins its object about its local axes while enabled and active, by the scaled frame time × <see cref="rotateSpeed"/> each frame.
/// Each step turns the rotation it finds (a tween's, say) on by a small turn, so a spin about any axis keeps going.
/// </summary>
public class AutoRotateReactive : Component
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 rotateSpeed;
    private IDisposable? _routine;

    // Subscribed when created and kept while the spin is switched off, so switching it on allocates nothing (a toy
    // carries its spin switched off from its spawn). A copy makes its own subscription rather than share its original's.
    protected override void Awake() => _routine = Subscribe();

    protected override void OnEnable() => _routine ??= Subscribe();

    // After the tweens, so a boxed toy keeps spinning while a flight turns it.
    private IDisposable Subscribe() =>
        Observable.EveryUpdate(EngineFrames.AfterTweens).Subscribe(this, static (_, self) =>
        {
            if (self.IsActiveAndEnabled) self.WorkEveryFrame();
        });

    protected override void OnDestroy() => ClearRoutine();

    public void ClearRoutine()
    {
        _routine?.Dispose();
        _routine = null;
    }

    // Adding to Euler angles read back from the rotation would stop at the pole of x (90 degrees).
    public void WorkEveryFrame() =>
        Transform.LocalRotation *= EulerAngles.ToQuaternion(Clock.DeltaTime * rotateSpeed);
}
