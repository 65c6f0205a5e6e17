using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>
/// Builds every page of the game, all of one look: a dim backdrop, a cream panel a little below the middle with a
/// ribbon title across its top, a round close cross in its top right corner and the page's own parts on the
/// panel. The panel pops in, its ribbon swings into place and its content rises after them.
/// </summary>
public static class PageKit
{
    /// <summary>The ribbon of the shop's pages.</summary>
    public static readonly Color ShopRibbon = Color.FromRgb(0xFF6FA8);

    private const float PanelDrop = 30f;
    private const float RibbonHeight = 200f;
    /// <summary>The widest a page's ribbon (and so its title) is, in page units.</summary>
    public const float RibbonMaxWidth = 820f;
    private const float TitleSize = 84f;
    private const float CloseSize = 120f;
    private const float CloseInset = 30f;

    /// <summary>
    /// The page of <paramref name="setup"/> on <paramref name="parent"/> (the controller's canvas unless given),
    /// listed in <paramref name="controller"/>, which opens and closes it.
    /// </summary>
    public static PageParts Build(UIPageController controller, PageSetup setup, Transform? parent = null)
    {
        parent ??= controller.Transform;
        string name = setup.Name;
        var dim = setup.Backdrop == PopupBackdrop.UnderPage ? UIKit.Backdrop(parent) : null;
        var page = EmptyPage(parent, name);
        if (dim != null) DimUnder(page, dim, name);
        if (setup.Backdrop == PopupBackdrop.OnPage)
        {
            var own = UIKit.Backdrop(page.Transform);
            PageMotion.AddTo(page, PageMotion.Element(own.SceneObject, [PageMotion.Fade(0f, 1f, 0.2f)], [PageMotion.Fade(1f, 0f, 0.2f)]));
        }

        var frame = Panel(page.Transform, name, setup.Title, setup.Size, setup.Ribbon);
        var panel = frame.Panel;
        var content = UIKit.Rect(panel, name + " Content", Vector2.Zero);
        content.StretchToParent();
        PageMotion.AddTo(page, PageMotion.PopIn(panel.SceneObject), delayShowNext: 0.1f);
        if (!setup.OwnMotion)
        {
            PageMotion.AddTo(page, PageMotion.Element(frame.Ribbon.SceneObject,
                [PageMotion.Zoom(0f, 1f, 0.3f), PageMotion.Turn(-10f, 0f, 0.3f)],
                [PageMotion.Fade(1f, 0f, 0.15f)]), delayShowNext: 0.05f);
            PageMotion.AddTo(page, PageMotion.Rise(content.SceneObject));
        }
        page.hideOrder = ShowHideOrderType.Revert;

        page.controller = controller;
        controller.pageList.Add(page);
        if (setup.PausesGame)
        {
            var hold = PauseHold(controller);
            page.OnShowStart.Add(() => hold.Hold(page));
            page.OnHideStart.Add(() => hold.Release(page));
        }

        var close = setup.Close == PageClose.None ? null : CloseButton(panel);
        if (setup.Close == PageClose.Cross) close!.onClick.Add(page.UI_CloseSelfOnly);
        // The back key does what the cross does.
        if (close != null) PageBack.Set(page, close);
        if (setup.CoinBalance) AddCoinBalance(panel);
        if (!setup.Notice) return new PageParts(page, panel, content, frame.Title, close, null);

        // Under the coins, above the notice.
        var area = UIKit.Rect(content, name + " Area", default);
        area.StretchToParent();
        area.SizeDelta = new Vector2(-80f, -430f);
        area.AnchoredPosition = new Vector2(0f, -60f);
        var notice = AddNotice(panel, setup.Size);
        page.OnHideStart.Add(notice.Hide);
        return new PageParts(page, panel, area, frame.Title, close, notice);
    }

    /// <summary>
    /// The panel alone, for a popup that is no page (the shop's thank-you cards): cream, <paramref name="size"/>, a
    /// little below the middle of <paramref name="parent"/>, with a ribbon reading <paramref name="title"/>; it does not animate.
    /// </summary>
    public static PopupFrame Panel(Transform parent, string name, string title, Vector2 size, Color ribbon)
    {
        var panel = UIKit.Rect(parent, name + " Panel", size, new Vector2(0f, -PanelDrop));
        UIKit.Panel(panel, GameSprites.Panel, ArtColors.Cream, Vector2.Zero, Vector2.One);
        // On the panel's top edge, so it stays there when a wide window gives the panel another shape.
        var band = UIKit.Rect(panel, name + " Ribbon", new Vector2(MathF.Min(size.X - 40f, RibbonMaxWidth), RibbonHeight));
        band.SetAnchors(new Vector2(0.5f, 1f));
        UIKit.Panel(band, GameSprites.Ribbon, ribbon, Vector2.Zero, Vector2.One);
        var label = UIKit.Label(band, title, TitleSize);
        label.RectTransform!.AnchoredPosition = new Vector2(0f, 14f);
        return new PopupFrame(panel, band, label);
    }

    // One hold for all the pausing pages of a controller (the level's pages all join the pause page's).
    private static GamePauseHold PauseHold(UIPageController controller)
    {
        var hold = SceneObjectUtils.GetOrAddComponent<GamePauseHold>(controller);
        hold.pauseEvent ??= Assets.Get(GameAssets.GamePauseEvent);
        hold.unpauseEvent ??= Assets.Get(GameAssets.GameUnpauseEvent);
        return hold;
    }

    // A page object stretched over its parent, with its canvas and canvas group.
    private static UIPage EmptyPage(Transform parent, string name)
    {
        var rect = UIKit.Rect(parent, name, default);
        rect.StretchToParent();
        var page = rect.SceneObject.AddComponent<UIPage>();
        _ = page.CacheCanvas;
        _ = page.CachedCanvasGroup;
        return page;
    }

    // Off until the page shows; it fades in with the show and stays until the hide has ended.
    private static void DimUnder(UIPage page, Image backdrop, string name)
    {
        backdrop.SceneObject.Name = name + " Backdrop";
        backdrop.SceneObject.SetActive(false);
        var dim = PageMotion.Element(backdrop.SceneObject, [PageMotion.Fade(0f, 1f, 0.25f)], [PageMotion.Fade(1f, 0f, 0.2f)]);
        page.OnShowStart.Add(dim.Show);
        page.OnHideStart.Add(dim.Hide);
        page.OnHideFinished.Add(() => backdrop.SceneObject.SetActive(false));
    }

    // The round cross in the panel's top right corner.
    private static Button CloseButton(RectTransform panel)
    {
        var close = UIKit.IconButton(panel, GameSprites.Close, ButtonStyle.Close, CloseSize);
        var rect = (RectTransform)close.Transform;
        rect.SetAnchors(Vector2.One);
        rect.AnchoredPosition = new Vector2(-CloseInset, -CloseInset);
        return close;
    }

    private static void AddCoinBalance(RectTransform panel)
    {
        var coins = UIKit.Pill(panel, GameSprites.Coin, "0", width: 300f, height: 90f);
        coins.Panel.RectTransform!.SetAnchors(new Vector2(0.5f, 1f));
        coins.Panel.RectTransform.AnchoredPosition = new Vector2(0f, -190f);
        var coinBinder = coins.Label.SceneObject.AddComponent<IntegerVariableToTextUI>();
        coinBinder.displayText = coins.Label;
        coinBinder.integerVarToFollow = Assets.Get(PlayerDataAssets.UserCoin);
    }

    // Red with a cream rim, so it reads over whatever the content puts under it.
    private static PageNotice AddNotice(RectTransform panel, Vector2 size)
    {
        var notice = UIKit.Caption(panel, string.Empty, 52f, new Vector2(size.X - 80f, 80f), new Vector2(0f, 70f), ArtColors.Red, outlined: true);
        ((RectTransform)notice.Transform.Parent!).SetAnchors(new Vector2(0.5f, 0f));
        notice.SceneObject.Name = "Notice";
        notice.OutlineColor = ArtColors.Cream;
        notice.ShadowColor = Color.Clear;
        return new PageNotice(notice);
    }
}
