using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Utils;

/// <summary>
/// The game's plain keep-alive: its object survives scene loads from its creation, and the assets it holds stay
/// loaded with it. Independent of the framework's singleton of the same name.
/// </summary>
public class KeepDataAssetAlive : Component
{
    public DataAsset[] needToAlive = [];

    protected override void Awake() => Objects.KeepAcrossLoads(SceneObject);
}
