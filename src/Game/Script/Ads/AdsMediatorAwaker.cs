using System.Collections;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Ads;

/// <summary>Starts the ad networks once per run at its first frame, keeps its object across scenes and preloads every format after a delay of game time.</summary>
public class AdsMediatorAwaker : ConfiguredComponent
{
    public AdsMediator? mediator;
    public float delayBeforeCallPreloadAds = 3.0f;

    protected override void Start()
    {
        if (isFailedConfig)
        {
            Objects.Destroy(SceneObject);
            return;
        }
        mediator!.Init();
        Objects.KeepAcrossLoads(SceneObject);
        Routines.StartPerFrame(IE_Delay());
    }

    public IEnumerator IE_Delay()
    {
        // Time that runs at a time scale of 0 adds nothing.
        float timer = delayBeforeCallPreloadAds;
        while (timer > 0f)
        {
            yield return null;
            timer -= Clock.DeltaTime;
        }
        mediator!.PreloadAllNeccessaryAds();
    }
}
