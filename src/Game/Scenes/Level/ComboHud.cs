using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>
/// The combo's part of the level HUD: the header's star count, whose icon the flying stars aim at, and under the
/// header a bar that drains over the combo window with the combo count beside it, shown only while a combo runs.
/// </summary>
public static class ComboHud
{
    public static void Build(Transform header, Transform root)
    {
        BuildStarCount(header);
        BuildComboBar(root);
    }

    private static void BuildStarCount(Transform header)
    {
        var pill = UIKit.Pill(header, GameSprites.Star, "0", width: 210f, height: 104f);
        pill.Panel.SceneObject.Name = "Star Count";
        pill.Panel.RectTransform!.AnchoredPosition = new Vector2(40f, 8f);
        pill.Icon.SceneObject.AddComponent<SaveTransformToVariable>().saveToVar = Assets.Get(ComboAssets.StarIconPosition);
        var count = pill.Label.SceneObject.AddComponent<EarnedStarsText>();
        count.displayText = pill.Label;
        count.collectedStarsVar = Assets.Get(ComboAssets.LevelStarCollected);
    }

    // Off the pile: the frame fit stands it in the strip under the header, or in the header's row on a landscape window.
    private static void BuildComboBar(Transform root)
    {
        var bar = UIKit.Panel(root, GameSprites.Pill, ArtColors.Ink.WithAlpha(0.45f), anchorMin: new Vector2(0.5f, 1f), anchorMax: new Vector2(0.5f, 1f),
            sizeDelta: new Vector2(340f, 46f), anchoredPosition: LevelFrameSizes.ComboInStrip, name: "Combo Bar");
        var group = bar.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;

        var fill = UIKit.Panel(bar.Transform, GameSprites.Pill, ArtColors.Gold, anchorMin: Vector2.Zero, anchorMax: Vector2.One,
            sizeDelta: new Vector2(-10f, -10f), name: "Combo Fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var drain = fill.SceneObject.AddComponent<FloatVariableToImageFillAmount>();
        drain.targetImage = fill;
        drain.valueToFollowVar = Assets.Get(ComboAssets.RemainComboTimeInPercent);
        UIKit.Label(bar.Transform, "COMBO", 38f);

        var number = UIKit.Badge(bar.Transform, "1", 72f);
        var badge = number.Transform.Parent!;
        badge.SceneObject.GetComponent<RectTransform>()!.SetAnchors(new Vector2(0f, 0.5f));
        badge.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-48f, 0f);
        var count = number.SceneObject.AddComponent<IntegerVariableToTextUI>();
        count.displayText = number;
        var combo = Assets.Get(ComboAssets.ComboCount);
        count.integerVarToFollow = combo;

        var show = bar.SceneObject.AddComponent<IntegerVariableListener>();
        show.variable = combo;
        show.listener.Add(value => group.Alpha = value > 0 ? 1f : 0f);
    }
}
