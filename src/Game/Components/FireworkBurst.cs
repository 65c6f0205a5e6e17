using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>
/// One firework shell from the pool: a spark rises from below to its burst point, then a ring of sparks in the
/// shell's colours and golden stars flies out, droops under gravity, twinkles and fades; a flash swells at the
/// centre. The copy deactivates itself (and so goes back to the pool) when its sparks are out.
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

    private Vector2[] _directions = [];
    private Color _color = Color.White;
    private Color _secondColor = Color.White;
    private Vector3 _burstPoint;
    private float _time;

    /// <summary>Duration from launch to the last spark going out.</summary>
    public float Lifetime => riseTime + burstTime;

    /// <summary>Starts the shell bursting at <paramref name="burstPoint"/> in <paramref name="color"/>, every other spark in <paramref name="secondColor"/>.</summary>
    public void Launch(Vector3 burstPoint, Color color, Color secondColor)
    {
        _burstPoint = burstPoint;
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
            float reach = GameRandom.Range(0.75f, 1.1f);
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
            flash.Transform.LocalScale = new Vector3(0.6f + 2.2f * f);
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
