using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.UI;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// A popup page of the level, built on the level's page canvas: a dim backdrop outside the page (it takes every
/// tap for as long as the page is up, also while it animates), a cream panel with a ribbon title, a close cross
/// in its corner, a coin balance unless left out, a content area and a short notice line. The game pauses while it is up.
/// </summary>
public sealed class LevelPopup
{
    private const float NoticeSeconds = 2f;

    private LevelPopup(UIPage page, RectTransform panel, RectTransform content, Text title, Button close, Text notice)
    {
        Page = page;
        Panel = panel;
        Content = content;
        Title = title;
        Close = close;
        Notice = notice;
    }

    public UIPage Page { get; }

    public RectTransform Panel { get; }

    /// <summary>The area between the ribbon and the notice, for the page's own pictures and buttons.</summary>
    public RectTransform Content { get; }

    public Text Title { get; }

    /// <summary>The cross in the panel's corner; what it does is the page's wiring.</summary>
    public Button Close { get; }

    /// <summary>A line under the content that <see cref="ShowNotice"/> brings up for a moment.</summary>
    public Text Notice { get; }

    /// <summary>Builds a popup named <paramref name="name"/> with <paramref name="title"/> on its ribbon and lists it in <paramref name="controller"/>.</summary>
    public static LevelPopup Build(UIPageController controller, string name, string title, float panelHeight = 1100f, bool showCoins = true)
    {
        var canvas = controller.Transform;
        var backdrop = UIKit.Backdrop(canvas);
        backdrop.SceneObject.Name = name + " Backdrop";
        backdrop.SceneObject.SetActive(false);
        var dim = PageKit.Element(backdrop.SceneObject, [PageKit.Fade(0f, 1f, 0.25f)], [PageKit.Fade(1f, 0f, 0.2f)]);

        var page = PageKit.Page(canvas, name);
        controller.pageList.Add(page);
        page.OnShowStart.Add(Assets.Get(GameAssets.GamePauseEvent).Raise);
        page.OnShowStart.Add(dim.Show);
        page.OnHideStart.Add(Assets.Get(GameAssets.GameUnpauseEvent).Raise);
        page.OnHideStart.Add(dim.Hide);
        page.OnHideFinished.Add(() => backdrop.SceneObject.SetActive(false));

        var panel = UIKit.Rect(page.Transform, name + " Panel", new Vector2(900f, panelHeight), new Vector2(0f, -40f));
        UIKit.Panel(panel, GameSprites.Panel, ArtColors.Cream, Vector2.Zero, Vector2.One);

        var ribbon = UIKit.Rect(panel, name + " Ribbon", new Vector2(820f, 200f), new Vector2(0f, panelHeight / 2f));
        UIKit.Panel(ribbon, GameSprites.Ribbon, LevelStyle.Header, Vector2.Zero, Vector2.One);
        var titleText = UIKit.Label(ribbon, title, 88f);
        titleText.RectTransform!.AnchoredPosition = new Vector2(0f, 14f);

        var close = UIKit.IconButton(panel, GameSprites.Close, ButtonStyle.Later, 120f);
        ((RectTransform)close.Transform).SetAnchors(Vector2.One);
        ((RectTransform)close.Transform).AnchoredPosition = new Vector2(-30f, -30f);

        if (showCoins) AddCoinBalance(panel);

        var content = UIKit.Rect(panel, name + " Content", new Vector2(820f, panelHeight - 430f), new Vector2(0f, -60f));
        var notice = UIKit.Label(panel, string.Empty, 52f, ArtColors.Red);
        notice.RectTransform!.AnchorMin = Vector2.Zero;
        notice.RectTransform.AnchorMax = new Vector2(1f, 0f);
        notice.RectTransform.SizeDelta = new Vector2(-80f, 80f);
        notice.RectTransform.AnchoredPosition = new Vector2(0f, 70f);
        notice.SceneObject.Name = "Notice";
        notice.OutlineColor = ArtColors.Cream;
        notice.ShadowColor = Color.Clear;
        notice.SceneObject.SetActive(false);

        // The panel pops in, its ribbon swings into place, the content rises; all leave together.
        PageKit.AddTo(page, PageKit.Element(panel.SceneObject,
            [PageKit.Zoom(0.5f, 1f, 0.3f), PageKit.Fade(0f, 1f, 0.15f)],
            [PageKit.Zoom(1f, 0.8f, 0.2f, TweenEaseType.easeInQuad), PageKit.Fade(1f, 0f, 0.2f)]), delayShowNext: 0.1f);
        PageKit.AddTo(page, PageKit.Element(ribbon.SceneObject,
            [PageKit.Zoom(0f, 1f, 0.3f), PageKit.Turn(-10f, 0f, 0.3f)],
            [PageKit.Fade(1f, 0f, 0.15f)]), delayShowNext: 0.05f);
        PageKit.AddTo(page, PageKit.Element(content.SceneObject,
            [PageKit.MoveY(-80f, 0f, 0.25f), PageKit.Fade(0f, 1f, 0.25f)],
            [PageKit.Fade(1f, 0f, 0.15f)]));
        page.hideOrder = ShowHideOrderType.Revert;
        page.OnHideStart.Add(() => notice.SceneObject.SetActive(false));
        return new LevelPopup(page, panel, content, titleText, close, notice);
    }

    private static void AddCoinBalance(RectTransform panel)
    {
        var coins = UIKit.Pill(panel, GameSprites.Coin, "0", width: 300f, height: 90f);
        coins.Panel.RectTransform!.SetAnchors(new Vector2(0.5f, 1f));
        coins.Panel.RectTransform.AnchoredPosition = new Vector2(0f, -190f);
        var coinBinder = coins.Label.SceneObject.AddComponent<IntegerVariableToTextUI>();
        coinBinder.displayText = coins.Label;
        coinBinder.integerVarToFollow = Assets.Get<IntegerVariable>(PlayerDataAssets.UserCoin);
    }

    /// <summary>Shows <paramref name="text"/> in the notice line for a moment.</summary>
    public void ShowNotice(string text)
    {
        Notice.Value = text;
        Notice.SceneObject.SetActive(true);
        Tweens.Kill(Notice);
        Tweens.DelayedCall(NoticeSeconds, () => Notice.SceneObject.SetActive(false), id: Notice);
    }

    /// <summary>A line of dark text across <paramref name="parent"/>, <paramref name="y"/> above its middle.</summary>
    public static Text Line(Transform parent, string text, float y)
    {
        var label = UIKit.Label(parent, text, 54f, ArtColors.Ink);
        label.RectTransform!.SizeDelta = new Vector2(-40f, -440f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, y);
        label.OutlineWidth = 0f;
        label.ShadowColor = Color.Clear;
        return label;
    }

    /// <summary>A big button of <paramref name="style"/> in the content, with <paramref name="icon"/> before its label.</summary>
    public static Button ContentButton(Transform parent, string label, ButtonStyle style, Sprite? icon, float y)
    {
        var button = UIKit.Button(parent, label, style, new Vector2(600f, 170f));
        ((RectTransform)button.Transform).AnchoredPosition = new Vector2(0f, y);
        if (icon == null) return button;
        var image = UIKit.Icon(button.Transform, icon, 110f, new Vector2(-190f, 6f));
        image.RectTransform!.SetAnchors(new Vector2(0.5f));
        var text = button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        text.RectTransform!.AnchoredPosition = new Vector2(50f, 6f);
        return button;
    }
}
