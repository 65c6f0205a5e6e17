using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>
/// The pop where a triple merged, over <see cref="duration"/> seconds after it is enabled: a sparkle swells and
/// fades, and a ring of coloured sparks flies out from it, slowing and shrinking as it goes.
/// </summary>
public class MergeBurst : Component
{
    public SpriteRenderer? sprite;
    public float duration = 0.45f;
    public float fromScale = 0.4f;
    public float toScale = 1.8f;

    /// <summary>Each keeps the colour it was given; they leave the centre in an even ring.</summary>
    public SpriteRenderer[] particles = [];

    /// <summary>World units the particles travel from the centre.</summary>
    public float particleReach = 1.6f;
    public float particleScale = 0.3f;
    private float _time;
    private float _turn;

    protected override void OnEnable()
    {
        _time = 0f;
        _turn = GameRandom.Range(0f, MathF.Tau);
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
        if (sprite != null)
        {
            sprite.Transform.LocalScale = new Vector3(fromScale + (toScale - fromScale) * eased);
            sprite.Color = Color.White.WithAlpha(1f - k * k);
        }
        float spread = 1f - (1f - k) * (1f - k) * (1f - k);
        for (int i = 0; i < particles.Length; i++)
        {
            var particle = particles[i];
            float angle = _turn + MathF.Tau * i / particles.Length;
            // Every other one goes a little less far, so the ring reads as a burst, not a circle.
            float reach = particleReach * (i % 2 == 0 ? 1f : 0.7f) * spread;
            var at = particle.Transform.LocalPosition;
            particle.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, at.Z);
            particle.Transform.LocalScale = new Vector3(particleScale * (1f - 0.6f * k));
            particle.Color = particle.Color.WithAlpha(1f - k * k * k);
        }
    }
}
