using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The shuffle booster: every toy on the ground that still has its physics gets a random velocity of its own,
/// never towards the camera. A toy in a clearing's throw is left alone: its colliders are off, so nothing would
/// stop it at the walls or the floor.
/// </summary>
public class ShuffleBoosterAffector : ConfiguredComponent
{
    public ToyViewClassListVariable? allToyListVar;
    public GameEvent? onUserRequestShuffleEvent;

    /// <summary>The largest speed a toy is given, in world units per second.</summary>
    public FloatVariable? maxVeloForToyVar;

    protected override void OnEnable()
    {
        if (!isFailedConfig) onUserRequestShuffleEvent!.Subscribe(OnUserRequestShuffle);
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) onUserRequestShuffleEvent!.Unsubscribe(OnUserRequestShuffle);
    }

    private void OnUserRequestShuffle()
    {
        float max = maxVeloForToyVar!.Value;
        foreach (var toy in allToyListVar!.Value)
        {
            if (!toy.IsAlive() || toy.IsPhysicsComponentDestroyed() || toy.mainCollider is { Enabled: false }) continue;
            var u = GameRandom.InsideUnitSphere;
            toy.mainRigid!.Velocity = new Vector3(u.X * max, u.Y * max, MathF.Abs(u.Z) * max);
            toy.mainRigid.WakeUp();
        }
    }
}
