using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>
/// One firework shell from the pool: a spark rises from below to its burst point, then a ring of sparks in the
/// shell's colours and golden stars flies out, droops under gravity, twinkles and fades; a flash swells at the
/// centre. A shell launched smaller is the same show scaled down about its burst point. The copy deactivates
/// itself (and so goes back to the pool) when its sparks are out.
/// </summary>
public class FireworkBurst : Component
{
    public SpriteRenderer? rocket;
    public SpriteRenderer? flash;
    /// <summary>Tinted in the shell's colours.</summary>
    public SpriteRenderer[] sparks = [];

    /// <summary>Keep their own colours; they fly among the sparks.</summary>
    public SpriteRenderer[] stars = [];

    /// <summary>World units the shell rises before it bursts.</summary>
    public float riseHeight = 3f;
    public float riseTime = 0.55f;
    public float burstTime = 1.4f;

    /// <summary>World units a second at which the sparks leave the centre.</summary>
    public float sparkSpeed = 3.4f;
    public float gravity = 2.6f;
    public float sparkScale = 0.5f;

    // The farthest a spark flies, as a share of its full flight; the nearest is MinReach.
    private const float MaxReach = 1.1f, MinReach = 0.75f;

    // The flash's largest scale, as it swells.
    private const float FlashGrowth = 2.8f;

    private Vector2[] _directions = [];
    private Color _color = Color.White;
    private Color _secondColor = Color.White;
    private Vector3 _burstPoint;
    private float _time;

    /// <summary>Duration from launch to the last spark going out.</summary>
    public float Lifetime => riseTime + burstTime;

    /// <summary>
    /// World units the shell's light reaches from its burst point at full size: to either side and up (the ring of
    /// sparks and the flash) and down (the sparks as they fall, and the rocket from where it starts).
    /// </summary>
    public (float Side, float Up, float Down) Reach
    {
        get
        {
            float ring = sparkSpeed * burstTime * 0.6f * MaxReach + MathF.Max(HalfSize(sparks), HalfSize(stars)) * sparkScale;
            float side = MathF.Max(ring, HalfSize(flash) * FlashGrowth);
            float fall = 0.5f * gravity * burstTime * burstTime;
            float rocketStart = riseHeight + (rocket != null ? HalfSize(rocket) * rocket.Transform.LocalScale.X : 0f);
            return (side, side, MathF.Max(side + fall, rocketStart));
        }
    }

    /// <summary>
    /// Starts the shell bursting at <paramref name="burstPoint"/> at <paramref name="size"/> times its full size, in
    /// <paramref name="color"/>, every other spark in <paramref name="secondColor"/>.
    /// </summary>
    public void Launch(Vector3 burstPoint, float size, Color color, Color secondColor)
    {
        _burstPoint = burstPoint;
        Transform.LocalScale = new Vector3(size);
        _color = color;
        _secondColor = secondColor;
        _time = 0f;
        int count = sparks.Length + stars.Length;
        if (_directions.Length != count) _directions = new Vector2[count];
        float turn = GameRandom.Range(0f, MathF.Tau);
        for (int i = 0; i < _directions.Length; i++)
        {
            // The sparks and the stars each make an even ring, the stars between the sparks.
            float angle = i < sparks.Length
                ? turn + MathF.Tau * i / sparks.Length
                : turn + MathF.Tau * (i - sparks.Length + 0.5f) / stars.Length;
            float reach = GameRandom.Range(MinReach, MaxReach);
            _directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
        }
        Apply();
    }

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        Apply();
        if (_time >= Lifetime) SceneObject.SetActive(false);
    }

    private void Apply()
    {
        bool rising = _time < riseTime;
        Transform.Position = _burstPoint;
        if (rocket != null)
        {
            rocket.Enabled = rising;
            float k = Math.Clamp(_time / riseTime, 0f, 1f);
            float eased = 1f - (1f - k) * (1f - k);
            rocket.Transform.LocalPosition = new Vector3(0f, -riseHeight * (1f - eased), 0f);
            rocket.Color = Color.Lerp(Color.White, _color, 0.3f);
        }

        float t = rising ? 0f : _time - riseTime;
        float life = Math.Clamp(t / burstTime, 0f, 1f);
        if (flash != null)
        {
            flash.Enabled = !rising && life < 0.35f;
            float f = life / 0.35f;
            flash.Transform.LocalScale = new Vector3(0.6f + (FlashGrowth - 0.6f) * f);
            // In the shell's colour: a white flash is lost on a pale floor.
            flash.Color = Color.Lerp(_color, Color.White, 0.25f).WithAlpha(1f - f);
        }

        // The sparks slow as they spread (ease out), then fall; they twinkle as they fade.
        float spread = 1f - (1f - life) * (1f - life);
        float fall = 0.5f * gravity * t * t;
        float fade = 1f - life * life * life;
        for (int i = 0; i < sparks.Length; i++)
            Fly(sparks[i], i, rising, spread, fall, life, (i % 2 == 0 ? _color : _secondColor).WithAlpha(fade));
        for (int i = 0; i < stars.Length; i++)
            Fly(stars[i], sparks.Length + i, rising, spread, fall, life, Color.White.WithAlpha(fade));
    }

    private static float HalfSize(SpriteRenderer[] renderers)
    {
        float half = 0f;
        foreach (var renderer in renderers) half = MathF.Max(half, HalfSize(renderer));
        return half;
    }

    // Half the larger side of the renderer's sprite at scale 1, in world units.
    private static float HalfSize(SpriteRenderer? renderer) =>
        renderer?.Sprite is { } sprite ? MathF.Max(sprite.WorldSize.X, sprite.WorldSize.Y) / 2f : 0f;

    private void Fly(SpriteRenderer spark, int index, bool rising, float spread, float fall, float life, Color color)
    {
        spark.Enabled = !rising;
        var d = _directions.Length > index ? _directions[index] : Vector2.Zero;
        var offset = d * sparkSpeed * burstTime * 0.6f * spread;
        spark.Transform.LocalPosition = new Vector3(offset.X, offset.Y - fall, 0f);
        float twinkle = 0.75f + 0.25f * MathF.Sin(_time * 30f + index * 1.7f);
        spark.Transform.LocalScale = new Vector3(sparkScale * (1f - 0.5f * life) * twinkle);
        spark.Color = color;
    }
}
