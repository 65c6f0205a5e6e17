using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>
/// Lays the home's column out for the window's shape: the two rails of round buttons stand near the column's sides
/// (never nearer the middle than on a 9:16 window), and the middle (title, chests, Play) grows a little where the
/// rails have moved out and there is height under the top bar. On a landscape window the column is scaled to the
/// window's short height, so the rails grow with its width (up to <see cref="MaxRailScale"/>) to keep their captions
/// readable. It follows the column's size as the window changes.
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

    /// <summary>The most the middle grows.</summary>
    public const float MaxGrowth = 1.15f;

    /// <summary>The most the rails grow on a wide column.</summary>
    public const float MaxRailScale = 1.75f;

    /// <summary>The rails' distance from the middle on a 9:16 window, the least they keep.</summary>
    public float railX;

    public RectTransform? leftRail, rightRail, middle;

    private RectTransform? _column;
    private Vector2 _laidOutFor = new(-1f);

    protected override void OnEnable() => LayOut();

    protected override void LateUpdate() => LayOut();

    private void LayOut()
    {
        _column ??= Transform as RectTransform;
        if (_column == null || leftRail == null || rightRail == null || middle == null) return;
        var half = _column.SizeDelta / 2f;
        if (half == _laidOutFor) return;
        _laidOutFor = half;

        // As wide as the column is for its height: a portrait column keeps its rails as authored.
        float railScale = Math.Clamp(half.X / half.Y, 1f, MaxRailScale);
        float x = MathF.Max(railX, half.X - RailInset * railScale);
        leftRail.AnchoredPosition = leftRail.AnchoredPosition with { X = -x };
        rightRail.AnchoredPosition = rightRail.AnchoredPosition with { X = x };
        leftRail.LocalScale = rightRail.LocalScale = new Vector3(railScale, railScale, 1f);

        float growth = MathF.Min(
            MathF.Min((x - RailHalfWidth * railScale - Gap) / TitleHalfWidth, (half.X - Gap) / BaseHalfWidth),
            MathF.Min((half.Y - TopBarSpace - Gap) / MiddleTop, (half.Y - Gap) / MiddleBottom));
        growth = Math.Clamp(growth, 1f, MaxGrowth);
        middle.LocalScale = new Vector3(growth, growth, 1f);
    }
}
