using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// The one object that holds the shared data assets for the whole run: it survives scene loads from its first
/// frame, and assets that a live object refers to stay loaded, with their values and subscribers.
/// </summary>
public class KeepDataAssetAlive : SceneSingleton<KeepDataAssetAlive>
{
    public DataAsset[] needAliveAssetList = [];

    protected override void DoOnStarted() => Objects.KeepAcrossLoads(SceneObject);
}
