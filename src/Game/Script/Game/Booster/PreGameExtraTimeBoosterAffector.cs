using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The extra-time booster, applied by the level start when armed: an effect pops up, flies to the header's clock
/// icon, and the clock text counts up from the level time to the raised one; then the level time is raised.
/// </summary>
public class PreGameExtraTimeBoosterAffector : ConfiguredComponent
{
    public BooleanVariable? activeExtraTimeBoosterVar;
    public IntegerVariable? amountTimeToAddMoreVar;
    public IntegerVariable? levelTimeVar;
    public TransformVariable? headerClockIconPostionVar;
    public IntegerVariable? remainTimeInSecondVar;
    public StringVariable? remainTimeStringVar;
    public SceneObject? extraTimeTemplate;
    public float zoomDuration = 1f;
    public Vector3 scaleWhenReachUI = Vector3.Zero;
    public float flyToHeaderDuration = 1f;
    public float increaseTimeDuration = 1f;

    /// <summary>Plays the effect and raises the level time when the booster is armed; completes at once when it is not.</summary>
    public async Task ProcessAffecting()
    {
        if (!activeExtraTimeBoosterVar!.Value) return;

        var effect = Objects.Instantiate(extraTimeTemplate!);
        effect.Transform.Position = Transform.Position;
        effect.Transform.LocalScale = Vector3.Zero;
        Tweens.ScaleLocal(effect.Transform, Vector3.One, zoomDuration, TweenEaseType.easeOutElastic);
        // The pop-up, then a hold as long.
        await GameTask.Delay(2f * zoomDuration, owner: this);

        Tweens.MoveWorld(effect.Transform, headerClockIconPostionVar!.Value!.Position, flyToHeaderDuration, TweenEaseType.easeOutQuint);
        Tweens.ScaleLocal(effect.Transform, scaleWhenReachUI, flyToHeaderDuration);
        await GameTask.Delay(flyToHeaderDuration, owner: this);
        Objects.Destroy(effect);

        int from = levelTimeVar!.Value;
        int to = from + amountTimeToAddMoreVar!.Value;
        float timer = 0f;
        while (timer < increaseTimeDuration)
        {
            await GameTask.NextFrame(owner: this);
            timer += Clock.DeltaTime;
            float progress = Math.Clamp(timer / increaseTimeDuration, 0f, 1f);
            remainTimeInSecondVar!.Value = (int)(from + (to - from) * progress);
            remainTimeStringVar!.Value = RemainTimeText.From(remainTimeInSecondVar.Value);
        }

        activeExtraTimeBoosterVar.Value = false;
        levelTimeVar.Value = to;
    }
}
