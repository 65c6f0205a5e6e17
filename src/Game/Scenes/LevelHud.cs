using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// The level's HUD on a canvas bound to the level camera: the header (level number, clock), the markers that
/// tell the screen fit where the play area and the footer are, and the footer under the bar.
/// </summary>
public sealed class LevelHud
{
    /// <summary>Reference pixels from the top of the screen to the top of the play area.</summary>
    public const float HeaderHeight = 230f;

    /// <summary>Reference pixels from the bottom of the screen to the bottom of the bar.</summary>
    public const float FooterHeight = 150f;

    /// <summary>Reference pixels from the bottom of the screen to the bottom of the play area, above the bar.</summary>
    public const float PlayAreaBottom = 370f;

    private LevelHud(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; }

    public static LevelHud Build(Camera camera)
    {
        var canvasObject = SceneObject.Create<RectTransform>("HUD Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = -LevelScene.CameraZ;
        var root = canvasObject.Transform;

        Marker(root, "Visible Area Left Top", new Vector2(0f, 1f), new Vector2(0f, -HeaderHeight), LevelAssets.VisibleAreaLeftTop);
        Marker(root, "Visible Area Right Bottom", new Vector2(1f, 0f), new Vector2(0f, PlayAreaBottom), LevelAssets.VisibleAreaRightBottom);
        Marker(root, "Footer Left Bottom", new Vector2(0f, 0f), new Vector2(0f, FooterHeight), LevelAssets.FooterLeftBottom);
        Marker(root, "Footer Right Bottom", new Vector2(1f, 0f), new Vector2(0f, FooterHeight), LevelAssets.FooterRightBottom);

        BuildHeader(root);
        BuildFooter(root);
        return new LevelHud(canvas);
    }

    private static void BuildHeader(Transform root)
    {
        var header = Ui.Panel("Header", root, LevelStyle.Header);
        Ui.Place(header, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(1040f, 170f), new Vector2(0f, -24f));

        var levelPill = Ui.Panel("Level Pill", header.Transform, LevelStyle.HeaderInset);
        Ui.Place(levelPill, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(280f, 110f), new Vector2(30f, 0f));
        var levelText = Ui.Label("Level Text", levelPill.Transform, "Lvl 1", 64f, Vector2.Zero, new Vector2(270f, 100f));
        var levelBinder = levelText.SceneObject.AddComponent<IntegerVariableToTextUI>();
        levelBinder.displayText = levelText;
        levelBinder.integerVarToFollow = Assets.Get<IntegerVariable>(LevelAssets.UserCurrentLevel);
        levelBinder.valueModify = 1;
        levelBinder.textFormat = "Lvl {0}";

        var clockPill = Ui.Panel("Clock Pill", header.Transform, LevelStyle.HeaderInset);
        Ui.Place(clockPill, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(360f, 110f), new Vector2(-30f, 0f));
        var icon = Ui.Panel("Clock Icon", clockPill.Transform, new Color(1f, 0.84f, 0.3f));
        Ui.Place(icon, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(84f, 84f), new Vector2(60f, 0f));
        icon.AddComponent<SaveTransformToVariable>().saveToVar = Assets.Get<TransformVariable>(GameAssets.HeaderClockIconPosition);
        var clockText = Ui.Label("Clock Text", clockPill.Transform, "--:--", 68f, new Vector2(40f, 0f), new Vector2(240f, 100f));
        var clockBinder = clockText.SceneObject.AddComponent<StringVariableToTextUI>();
        clockBinder.displayText = clockText;
        clockBinder.stringVarToFollow = Assets.Get<StringVariable>(GameAssets.RemainTimeString);

        Ui.Label("Title", header.Transform, GameInfo.Title, 60f, new Vector2(-70f, 0f), new Vector2(300f, 100f));
    }

    private static void BuildFooter(Transform root)
    {
        var footer = Ui.Panel("Footer", root, LevelStyle.Header);
        Ui.Place(footer, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(1080f, FooterHeight - 30f), new Vector2(0f, 0f));
        Ui.Label("Footer Hint", footer.Transform, "Three of a kind merge!", 48f, Vector2.Zero, new Vector2(1000f, 100f));
    }

    private static void Marker(Transform root, string name, Vector2 anchor, Vector2 offset, string variable)
    {
        var marker = SceneObject.Create<RectTransform>(name, root);
        Ui.Place(marker, anchor, anchor, Vector2.Zero, offset);
        marker.AddComponent<SaveTransformToVariable>().saveToVar = Assets.Get<TransformVariable>(variable);
    }
}
