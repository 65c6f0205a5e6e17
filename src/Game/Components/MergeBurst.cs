using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>A sparkle that swells and fades where a triple merged, over <see cref="duration"/> seconds after it is enabled.</summary>
public class MergeBurst : Component
{
    public SpriteRenderer? sprite;
    public float duration = 0.45f;
    public float fromScale = 0.4f;
    public float toScale = 1.8f;
    private float _time;

    protected override void OnEnable()
    {
        _time = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        Apply(Math.Clamp(_time / duration, 0f, 1f));
    }

    private void Apply(float k)
    {
        float eased = 1f - (1f - k) * (1f - k);
        Transform.LocalScale = new Vector3(fromScale + (toScale - fromScale) * eased);
        if (sprite != null) sprite.Color = Color.White.WithAlpha(1f - k * k);
    }
}
