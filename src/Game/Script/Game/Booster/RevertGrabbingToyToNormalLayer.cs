using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Puts a toy back on its normal layer at its first collision after <see cref="SetData"/>, then removes itself.
/// Nothing in the game gives it data.
/// </summary>
public class RevertGrabbingToyToNormalLayer : Component
{
    private ToyView? _toy;
    private LayerMaskVariable? _layer;
    private Rigidbody? _listened;

    /// <summary>The toy to put back and the variable holding its normal layer; waits for the toy's next collision.</summary>
    public void SetData(ToyView toy, LayerMaskVariable layer)
    {
        StopListening();
        (_toy, _layer) = (toy, layer);
        if (!toy.mainRigid.IsAlive()) return;
        _listened = toy.mainRigid;
        _listened.CollisionEntered += OnCollisionEntered;
    }

    protected override void OnDestroy() => StopListening();

    private void OnCollisionEntered(Collider other)
    {
        if (_toy.IsAlive()) _toy.SceneObject.Layer = SceneObjectUtils.FromLayerMaskToLayerIndexForSceneObject(_layer!.Value);
        StopListening();
        Objects.Destroy(this);
    }

    private void StopListening()
    {
        if (_listened.IsAlive()) _listened.CollisionEntered -= OnCollisionEntered;
        _listened = null;
    }
}
