using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Components;

/// <summary>
/// Lays the home's column out for the window's shape: the two rails of round buttons stand near the column's sides
/// (never nearer the middle than on a 9:16 window), and the middle (title, chests, Play) grows a little where the
/// rails have moved out and there is height under the top bar. On a landscape window the column is scaled to the
/// window's short height, so the rails grow with its width (up to <see cref="MaxRailScale"/>) to keep their captions
/// readable, and the top bar's pills a little with them. Where the column is taller than the middle needs, Play and
/// what stands beside it move down to stand <see cref="FootRoom"/> over the column's foot, and the chests halfway,
/// so the height is shared out rather than left empty under Play. It follows the column's size as the window changes.
/// </summary>
public class HomeColumnLayout : Component
{
    /// <summary>Column units from a side to the middle of its rail.</summary>
    public const float RailInset = 160f;

    /// <summary>Half a round button's width, and the least gap between the rails and the middle.</summary>
    public const float RailHalfWidth = 95f, Gap = 20f;

    /// <summary>Half the width of the middle's title (with its toys) between the rails, and of its chests and Play under them.</summary>
    public const float TitleHalfWidth = 320f, BaseHalfWidth = 540f;

    /// <summary>How far the middle reaches above and below the column's centre at its authored size.</summary>
    public const float MiddleTop = 540f, MiddleBottom = 755f;

    /// <summary>Column units from the top kept for the top bar.</summary>
    public const float TopBarSpace = 190f;

    /// <summary>The most the top bar's pills grow with the rails: they stay inside its height.</summary>
    public const float MaxPillScale = 1.3f;

    /// <summary>The most the middle grows.</summary>
    public const float MaxGrowth = 1.25f;

    /// <summary>The most the rails grow on a wide column.</summary>
    public const float MaxRailScale = 1.75f;

    /// <summary>Column units kept between Play's foot and the column's.</summary>
    public const float FootRoom = 60f;

    /// <summary>The rails' distance from the middle on a 9:16 window, the least they keep.</summary>
    public float railX;

    public RectTransform? leftRail, rightRail, middle, topBar;

    /// <summary>The middle's rows under its title: the chests, and Play with what stands beside it.</summary>
    public RectTransform[] chestRow = [], playRow = [];

    private RectTransform? _column;
    private Vector2 _laidOutFor = new(-1f);
    private Vector2[]? _pillsAt;
    private Vector2[]? _chestsAt, _playAt;

    protected override void OnEnable() => LayOut();

    protected override void LateUpdate() => LayOut();

    private void LayOut()
    {
        _column ??= Transform as RectTransform;
        if (_column == null || leftRail == null || rightRail == null || middle == null || topBar == null) return;
        var half = _column.SizeDelta / 2f;
        if (half == _laidOutFor) return;
        _laidOutFor = half;

        float railScale = RailScale(half.X / half.Y);
        GrowPills(topBar, MathF.Min(railScale, MaxPillScale));

        float x = MathF.Max(railX, half.X - RailInset * railScale);
        leftRail.AnchoredPosition = leftRail.AnchoredPosition with { X = -x };
        rightRail.AnchoredPosition = rightRail.AnchoredPosition with { X = x };
        leftRail.LocalScale = rightRail.LocalScale = new Vector3(railScale, railScale, 1f);

        float growth = MathF.Min(
            MathF.Min((x - RailHalfWidth * railScale - Gap) / TitleHalfWidth, (half.X - Gap) / BaseHalfWidth),
            MathF.Min((half.Y - TopBarSpace - Gap) / MiddleTop, (half.Y - Gap) / MiddleBottom));
        growth = Math.Clamp(growth, 1f, MaxGrowth);
        middle.LocalScale = new Vector3(growth, growth, 1f);

        // In the middle's units: the height under Play down to its room over the column's foot.
        float spare = MathF.Max(0f, (half.Y - FootRoom) / growth - MiddleBottom);
        Lower(chestRow, ref _chestsAt, spare / 2f);
        Lower(playRow, ref _playAt, spare);
    }

    // Each rect stands `drop` under where it was built.
    private static void Lower(RectTransform[] rects, ref Vector2[]? builtAt, float drop)
    {
        if (builtAt == null || builtAt.Length != rects.Length)
        {
            builtAt = new Vector2[rects.Length];
            for (int i = 0; i < rects.Length; i++) builtAt[i] = rects[i].AnchoredPosition;
        }
        for (int i = 0; i < rects.Length; i++) rects[i].AnchoredPosition = builtAt[i] with { Y = builtAt[i].Y - drop };
    }

    // Each pill keeps its height's middle and grows with its distance from the bar's end it is anchored to.
    private void GrowPills(RectTransform bar, float scale)
    {
        if (_pillsAt == null)
        {
            _pillsAt = new Vector2[bar.ChildCount];
            for (int i = 0; i < _pillsAt.Length; i++) _pillsAt[i] = ((RectTransform)bar.GetChild(i)).AnchoredPosition;
        }
        for (int i = 0; i < _pillsAt.Length; i++)
        {
            var pill = (RectTransform)bar.GetChild(i);
            pill.LocalScale = new Vector3(scale, scale, 1f);
            pill.AnchoredPosition = _pillsAt[i] with { X = _pillsAt[i].X * scale };
        }
    }

    /// <summary>How much the rails grow on a column of <paramref name="aspect"/> (width over height): a portrait column keeps them as authored.</summary>
    public static float RailScale(float aspect) => Math.Clamp(aspect, 1f, MaxRailScale);

    /// <summary>
    /// Window pixels from the top of a window of <paramref name="screen"/> pixels to the bottom of the home's top bar:
    /// the column fits 1080 × 1920 above the banner's band, as <see cref="FitAboveBottomStrip"/> fits it.
    /// </summary>
    public static float TopBarBottomPixels(Vector2 screen)
    {
        var above = new Vector2(screen.X, screen.Y - ScreenBands.BannerHeight(screen));
        float perUnit = MathF.Min(above.X / 1080f, above.Y / 1920f);
        return TopBarSpace * perUnit;
    }
}
