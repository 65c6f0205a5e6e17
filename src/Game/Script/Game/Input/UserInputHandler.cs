using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Turns the touch panel's hits into the picked toy. A touched toy is outlined and lifted towards the camera;
/// touching another toy switches to it; a hit on nothing drops the held toy back under physics; releasing the
/// pointer while a toy is held publishes it in <see cref="userPickToyVar"/>.
/// </summary>
public class UserInputHandler : ConfiguredComponent
{
    public Vector3Variable? pointerUpPositionVar;
    public SceneObjectVariable? userTouchHitVar;
    public ToyViewVariable? userPickToyVar;

    /// <summary>How far a touched toy is lifted towards the camera, in world units.</summary>
    public FloatVariable? pullPickToyUpDitanceCfg;

    public float pullingToyDuration = 0.2f;
    public Color hightlightColor = new(0f, 1f, 0f, 1f);
    public float hightlightThick = 5f;
    private ToyView? _touchingToy;
    private ToyView? _pullingToy;
    private Vector3 _pullStart;
    private Vector3 _pullTarget;
    private float _pullTimer;
    private long _pullStartFrame;
    private bool _isWired;

    protected override void OnEnable()
    {
        // Also checked here: a handler added at run time has had no build check.
        _isWired = !isFailedConfig && !IsConfigFailed();
        if (!_isWired) return;
        userTouchHitVar!.OnValueChangedHandler += OnUserTouchHitObject;
        pointerUpPositionVar!.OnValueChangedHandler += OnUserReleasePointer;
    }

    protected override void OnDisable()
    {
        if (!_isWired) return;
        _isWired = false;
        userTouchHitVar!.OnValueChangedHandler -= OnUserTouchHitObject;
        pointerUpPositionVar!.OnValueChangedHandler -= OnUserReleasePointer;
        _pullingToy = null;
    }

    private void OnUserTouchHitObject(SceneObject? hit)
    {
        if (hit.IsAlive())
        {
            var toy = hit.GetComponent<ToyView>();
            if (toy == null || toy == _touchingToy) return;
            _pullingToy = null;
            if (_touchingToy != null)
            {
                ReleasePullingToy(_touchingToy);
                _touchingToy.DeactiveOutline();
            }
            _touchingToy = toy;
            HighlighTouchToy(toy);
            PullUpTheHitToy(toy);
            return;
        }

        if (_touchingToy == null) return;
        _touchingToy.DeactiveOutline();
        ReleasePullingToy(_touchingToy);
        _pullingToy = null;
        _touchingToy = null;
    }

    private void OnUserReleasePointer()
    {
        if (userTouchHitVar!.IsValueNull() || _touchingToy == null) return;
        _pullingToy = null;
        var toy = _touchingToy;
        toy.DeactiveOutline();
        // Forget the toy before publishing it: whatever hears the pick (the bar, and what it raises) may
        // publish a hit of its own, which must not drop a toy that is already on its way into the bar.
        _touchingToy = null;
        userPickToyVar!.Value = toy;
    }

    private void HighlighTouchToy(ToyView toy) => toy.ActiveOutline(hightlightColor, hightlightThick);

    private static void ReleasePullingToy(ToyView toy)
    {
        if (toy.mainRigid.IsAlive()) toy.mainRigid.IsKinematic = false;
    }

    /// <summary>Lifts the toy towards the camera over <see cref="pullingToyDuration"/>, then holds it there, kinematic.</summary>
    private void PullUpTheHitToy(ToyView toy)
    {
        if (!toy.mainRigid.IsAlive()) return;
        _pullingToy = toy;
        _pullStart = toy.Transform.Position;
        _pullTarget = _pullStart - new Vector3(0f, 0f, pullPickToyUpDitanceCfg!.Value);
        _pullTimer = 0f;
        _pullStartFrame = Clock.FrameCount;
        toy.mainRigid.MovePosition(_pullStart);
    }

    // One step of the lift a frame, not a task: a touch allocates nothing.
    protected override void Update()
    {
        var toy = _pullingToy;
        if (toy == null || Clock.FrameCount == _pullStartFrame) return;
        var body = toy.mainRigid;
        if (!body.IsAlive())
        {
            _pullingToy = null;
            return;
        }
        _pullTimer += Clock.DeltaTime;
        if (_pullTimer < pullingToyDuration)
        {
            body.MovePosition(Vector3.Lerp(_pullStart, _pullTarget, Math.Clamp(_pullTimer / pullingToyDuration, 0f, 1f)));
            return;
        }
        body.MovePosition(_pullTarget);
        body.IsKinematic = true;
        _pullingToy = null;
    }
}
