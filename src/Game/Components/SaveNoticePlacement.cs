using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Components;

/// <summary>
/// Stands the save notice just under the top bar of the scene it shows over (the home's top bar on the home, the
/// level's header elsewhere), so it hides none of their icons. On a portrait window it is centred between the
/// home's rails, above the ribbon of a page that stands right under the home's bar; over an open page of the level,
/// whose ribbons reach up to the play area's rim, it rises into the header's strip, dimmed with the HUD under the
/// page. On a landscape window, where the pages reach the window's top, it stands left of their ribbons, clear of
/// their titles and of the close button at their top right. Its pill is sized round its text at a size that reads
/// on every window. It follows the window's size, the scene, its pages and the text.
/// </summary>
public sealed class SaveNoticePlacement : Component
{
    /// <summary>The text's least height in window pixels.</summary>
    public const float LeastTextPixels = 14.5f;

    /// <summary>The text's height in units of the level's HUD, where that is more than <see cref="LeastTextPixels"/>.</summary>
    public const float TextUnits = 30f;

    /// <summary>Window pixels between the home's top bar and the pill.</summary>
    public const float GapPixels = 6f;

    /// <summary>On a landscape window, page units between the pill's right edge and the widest ribbon's left end.</summary>
    public const float RibbonGap = 24f;

    /// <summary>On a landscape window, the least window pixels between the pill and the window's left side.</summary>
    public const float SidePixels = 8f;

    public Canvas? canvas;
    public RectTransform? pill;
    public Text? message;

    private Vector2 _placedFor = new(-1f);
    private string? _placedText;
    private string? _placedInScene;
    private bool _placedOverPage;

    // The pages of the scene the notice shows over, found once per scene (a scene is whole once it is active); a
    // level played again is a new scene of the same name.
    private List<UIPage> _pages = [];
    private Scene? _pagesOfScene;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (canvas == null || pill == null || message == null || Screen.Width <= 0 || Screen.Height <= 0) return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        string scene = SceneLoader.ActiveSceneName;
        bool overPage = IsPageOpen();
        if (screen == _placedFor && ReferenceEquals(message.Value, _placedText) && ReferenceEquals(scene, _placedInScene) && overPage == _placedOverPage) return;
        (_placedFor, _placedText, _placedInScene, _placedOverPage) = (screen, message.Value, scene, overPage);

        // In the level's HUD units, so it stands and scales as the header it sits under.
        float scale = LevelFrameSizes.HudScale(screen);
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvas.ConstantScale = scale;
        message.FontSize = MathF.Max(TextUnits, LeastTextPixels / scale);

        bool landscape = screen.X > screen.Y;
        // The level's header already keeps a strip under its panel: the pill stands on the play area's rim.
        float top = LevelFrameSizes.Header(landscape);
        if (scene == SceneNames.Home) top = (HomeColumnLayout.TopBarBottomPixels(screen) + GapPixels) / scale;

        // On a landscape window, from the window's left side to the left end of the widest page ribbon.
        float left = (SidePixels - screen.X / 2f) / scale;
        float right = -(PageKit.RibbonMaxWidth / 2f + RibbonGap) * PageCanvasFit.Scale(screen) / scale;
        var size = PillSize();
        if (landscape && size.X > right - left)
        {
            // A near-square window has little room beside the pages: the text shrinks to fit, as far as it reads.
            message.FontSize = MathF.Max(message.FontSize * (right - left) / size.X, LeastTextPixels / scale);
            size = PillSize();
        }
        pill.SizeDelta = size;
        if (!landscape && overPage && scene != SceneNames.Home)
            top = LevelHud.HeaderPanelBottom + (LevelFrameSizes.NoticeStrip - size.Y) / 2f;
        float x = landscape ? MathF.Max(right - size.X / 2f, left + size.X / 2f) : 0f;
        pill.AnchoredPosition = new Vector2(x, -top - size.Y / 2f);
    }

    private bool IsPageOpen()
    {
        if (!ReferenceEquals(SceneLoader.ActiveScene, _pagesOfScene))
        {
            _pages = Objects.FindAll<UIPage>(includeInactive: true);
            _pagesOfScene = SceneLoader.ActiveScene;
        }
        foreach (var page in _pages)
            if (page.IsAlive() && page.SceneObject.ActiveInHierarchy && page.CacheCanvas.Enabled) return true;
        return false;
    }

    private Vector2 PillSize()
    {
        var text = message!.PreferredSize;
        return new Vector2(text.X + message.FontSize * 0.6f, text.Y + message.FontSize * 0.3f);
    }
}
