using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>Holds the full-screen notice page of a relax break; the break's controller opens and closes it.</summary>
public class RelaxAdsFullScreenNotificationUI : ConfiguredComponent
{
    public UIPage? uiPage;

    protected override void OnEnable()
    {
        if (!isFailedConfig) SimpleDI.Instance.Register(this);
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig && SimpleDI.HasInstance()) SimpleDI.Instance.Unregister(this);
    }
}
