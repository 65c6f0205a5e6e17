using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Deactivates its object once <see cref="lifeTime"/> seconds of game time have passed since it was enabled.</summary>
public class AutoDeactiveObjectHelper : Component
{
    public float lifeTime = 1f;
    private float _count;

    protected override void OnEnable() => _count = lifeTime;

    protected override void Update()
    {
        _count -= Clock.DeltaTime;
        if (_count >= 0f) return;
        _count = 0f;
        SceneObject.SetActive(false);
    }
}
