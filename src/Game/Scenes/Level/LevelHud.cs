using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>
/// The level's HUD on a canvas bound to the level camera: the header (level number, clock), the markers that
/// tell the screen fit where the play area and the footer are, and the footer under the bar. The level's frame
/// fit places the play area's markers and scales the canvas (see <see cref="LevelFrameSizes"/>).
/// </summary>
public static class LevelHud
{
    /// <summary>Reference pixels from the top of the screen to the play area before the level's frame fit places it.</summary>
    public const float HeaderHeight = 230f;

    /// <summary>Reference pixels from the top of the screen to the foot of the header's panel.</summary>
    public const float HeaderPanelBottom = 200f;

    /// <summary>Reference pixels from the top of the screen to the header panel's middle.</summary>
    public const float HeaderPanelCentre = 110f;

    /// <summary>How far above the header panel's middle its row of pills stands.</summary>
    public const float HeaderRowLift = 8f;

    /// <summary>Reference pixels from the top of the banner's band (see <see cref="ScreenBands"/>) to the bottom of the bar.</summary>
    public const float FooterAboveBanner = 150f;

    /// <summary>Reference pixels from the top of the banner's band to the bottom of the play area, above the bar.</summary>
    public const float PlayAreaAboveBanner = FooterAboveBanner + 220f;

    private const string PlayAreaLeftTop = "Visible Area Left Top", PlayAreaRightBottom = "Visible Area Right Bottom";

    /// <summary>The markers of the play area's corners on a HUD built by <see cref="Build"/>.</summary>
    public static (RectTransform LeftTop, RectTransform RightBottom) PlayAreaCorners(Transform hud) =>
        ((RectTransform)hud.Find(PlayAreaLeftTop)!, (RectTransform)hud.Find(PlayAreaRightBottom)!);

    public static Canvas Build(Camera camera)
    {
        var canvas = UIKit.Canvas("HUD Canvas", SortOrders.Screen);
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = -LevelScene.CameraZ;
        var root = canvas.Transform;

        Marker(root, PlayAreaLeftTop, anchor: new Vector2(0f, 1f), offset: new Vector2(0f, -HeaderHeight), LevelAssets.VisibleAreaLeftTop);
        Marker(root, PlayAreaRightBottom, anchor: new Vector2(1f, 0f), offset: new Vector2(0f, PlayAreaAboveBanner), LevelAssets.VisibleAreaRightBottom);
        StandAboveBanner(Marker(root, "Footer Left Bottom", anchor: new Vector2(0f, 0f), offset: Vector2.Zero, LevelAssets.FooterLeftBottom), FooterAboveBanner);
        StandAboveBanner(Marker(root, "Footer Right Bottom", anchor: new Vector2(1f, 0f), offset: Vector2.Zero, LevelAssets.FooterRightBottom), FooterAboveBanner);

        BuildHeader(root);
        BuildFooter(root);
        return canvas;
    }

    private static void BuildHeader(Transform root)
    {
        var header = UIKit.Panel(root, GameSprites.HeaderBar, LevelStyle.Header, anchorMin: new Vector2(0f, 1f), anchorMax: new Vector2(1f, 1f),
            sizeDelta: new Vector2(-40f, (HeaderPanelBottom - HeaderPanelCentre) * 2f), anchoredPosition: new Vector2(0f, -HeaderPanelCentre), name: "Header");

        var levelPill = UIKit.Panel(header.Transform, GameSprites.Pill, ArtColors.Ink.WithAlpha(0.35f), anchorMin: new Vector2(0f, 0.5f),
            anchorMax: new Vector2(0f, 0.5f), sizeDelta: new Vector2(200f, 104f), anchoredPosition: new Vector2(292f, 8f), name: "Level Pill");
        var levelText = UIKit.Label(levelPill.Transform, "Lvl 1", 62f);
        var levelBinder = levelText.SceneObject.AddComponent<PlayedLevelText>();
        levelBinder.displayText = levelText;
        levelBinder.reachedLevelVar = Assets.Get(LevelAssets.UserCurrentLevel);

        // Narrow enough that the star count between them keeps clear of both on a 9:16 window.
        var clockPill = UIKit.Pill(header.Transform, GameSprites.Clock, Script.Game.RemainTimeText.NotStarted, width: 260f, height: 104f);
        clockPill.Panel.RectTransform!.SetAnchors(new Vector2(1f, 0.5f));
        clockPill.Panel.RectTransform.AnchoredPosition = new Vector2(-170f, 8f);
        // The extra-time booster flies its badge to the clock icon.
        clockPill.Icon.SceneObject.AddComponent<SaveTransformToVariable>().saveToVar = Assets.Get(GameAssets.HeaderClockIconPosition);
        var clockBinder = clockPill.Label.SceneObject.AddComponent<StringVariableToTextUI>();
        clockBinder.displayText = clockPill.Label;
        clockBinder.stringVarToFollow = Assets.Get(GameAssets.RemainTimeString);

        ComboHud.Build(header.Transform, root);
    }

    // The booster buttons stand on it, wholly inside: it reaches up from the window's foot to just under the bar.
    private static void BuildFooter(Transform root)
    {
        var footer = UIKit.Panel(root, GameSprites.HeaderBar, LevelStyle.Header, anchorMin: new Vector2(0f, 0f), anchorMax: new Vector2(1f, 0f),
            name: "Footer");
        var band = footer.SceneObject.AddComponent<AboveBannerBand>();
        (band.height, band.reachDown) = (FooterAboveBanner - LevelFrameSizes.FooterGap, true);
    }

    /// <summary>Keeps <paramref name="rect"/>, anchored to the HUD's bottom edge, <paramref name="height"/> reference pixels above the banner's band.</summary>
    public static void StandAboveBanner(RectTransform rect, float height) => rect.SceneObject.AddComponent<AboveBannerBand>().height = height;

    private static RectTransform Marker(Transform root, string name, Vector2 anchor, Vector2 offset, AssetKey<TransformVariable> variable)
    {
        var marker = UIKit.Rect(root, name, Vector2.Zero, offset);
        marker.SetAnchors(anchor);
        marker.SceneObject.AddComponent<SaveTransformToVariable>().saveToVar = Assets.Get(variable);
        return marker;
    }
}
