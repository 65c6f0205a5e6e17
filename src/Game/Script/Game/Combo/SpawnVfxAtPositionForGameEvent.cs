using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>Places a pooled copy of an effect at a shared position whenever an event is raised; the copy ends itself.</summary>
public class SpawnVfxAtPositionForGameEvent : Component
{
    public GameEvent? eventToListen;
    public SceneObject? vfxTemplate;
    public Vector3Variable? targetPositionVar;
    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        if (!isFailedConfig) eventToListen!.Subscribe(OnEvent);
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) eventToListen!.Unsubscribe(OnEvent);
    }

    private void OnEvent()
    {
        var copy = ObjectPool.SpawnObject(vfxTemplate);
        if (copy != null) copy.Transform.Position = targetPositionVar!.Value;
    }
}
