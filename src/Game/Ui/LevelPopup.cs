using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>
/// A popup page of the level, built on the level's page canvas: a popup whose backdrop lies under the page (it
/// takes every tap for as long as the page is up, also while it animates), with a grey close cross, a coin balance
/// unless left out, a content area and a short notice line. The game pauses while it is up.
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
        var popup = PopupKit.Page(controller.Transform, name, title, new Vector2(900f, panelHeight), PopupBackdrop.UnderPage);
        var page = popup.Page;
        controller.pageList.Add(page);
        page.OnShowStart.Add(Assets.Get(GameAssets.GamePauseEvent).Raise);
        page.OnHideStart.Add(Assets.Get(GameAssets.GameUnpauseEvent).Raise);

        var panel = popup.Panel;
        var close = PopupKit.CloseButton(panel, ButtonStyle.Later);
        if (showCoins) AddCoinBalance(panel);

        // Under the coins, above the notice.
        var content = UIKit.Rect(popup.Content, name + " Area", new Vector2(820f, panelHeight - 430f), new Vector2(0f, -60f));
        var notice = UIKit.Label(panel, string.Empty, 52f, ArtColors.Red);
        notice.RectTransform!.AnchorMin = Vector2.Zero;
        notice.RectTransform.AnchorMax = new Vector2(1f, 0f);
        notice.RectTransform.SizeDelta = new Vector2(-80f, 80f);
        notice.RectTransform.AnchoredPosition = new Vector2(0f, 70f);
        notice.SceneObject.Name = "Notice";
        notice.OutlineColor = ArtColors.Cream;
        notice.ShadowColor = Color.Clear;
        notice.SceneObject.SetActive(false);
        page.OnHideStart.Add(() => notice.SceneObject.SetActive(false));
        return new LevelPopup(page, panel, content, popup.Title, close, notice);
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
}
