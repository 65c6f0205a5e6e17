using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>
/// Builds the game's popups, all of one look: a dim backdrop, a cream panel a little below the middle with a
/// ribbon title across its top, a round close cross in its top right corner, and big buttons in the panel. A
/// popup page's panel pops in, its ribbon swings into place and its content rises after them.
/// </summary>
public static class PopupKit
{
    private const float PanelDrop = 30f;
    private const float RibbonHeight = 200f;
    private const float RibbonMaxWidth = 820f;
    private const float TitleSize = 84f;
    private const float CloseSize = 120f;
    private const float CloseInset = 30f;

    /// <summary>
    /// A popup page named <paramref name="name"/> on <paramref name="parent"/> with its backdrop and a panel of
    /// <paramref name="size"/> under a ribbon (violet unless <paramref name="ribbon"/>) reading <paramref name="title"/>.
    /// </summary>
    public static PopupParts Page(Transform parent, string name, string title, Vector2 size,
        PopupBackdrop backdrop = PopupBackdrop.OnPage, Color? ribbon = null)
    {
        var dim = backdrop == PopupBackdrop.UnderPage ? UIKit.Backdrop(parent) : null;
        var page = PageKit.Page(parent, name);
        if (dim != null) DimUnder(page, dim, name);
        if (backdrop == PopupBackdrop.OnPage)
        {
            var own = UIKit.Backdrop(page.Transform);
            PageKit.AddTo(page, PageKit.Element(own.SceneObject, [PageKit.Fade(0f, 1f, 0.2f)], [PageKit.Fade(1f, 0f, 0.2f)]));
        }

        var frame = Frame(page.Transform, name, title, size, ribbon);
        var content = UIKit.Rect(frame.Panel, name + " Content", Vector2.Zero);
        content.StretchToParent();

        PageKit.AddTo(page, PopIn(frame.Panel.SceneObject), delayShowNext: 0.1f);
        PageKit.AddTo(page, PageKit.Element(frame.Ribbon.SceneObject,
            [PageKit.Zoom(0f, 1f, 0.3f), PageKit.Turn(-10f, 0f, 0.3f)],
            [PageKit.Fade(1f, 0f, 0.15f)]), delayShowNext: 0.05f);
        PageKit.AddTo(page, Rise(content.SceneObject));
        page.hideOrder = ShowHideOrderType.Revert;
        return new PopupParts(page, frame.Panel, content, frame.Title);
    }

    /// <summary>
    /// The popup's panel alone: cream, <paramref name="size"/>, a little below the middle of <paramref name="parent"/>,
    /// with a ribbon (violet unless <paramref name="ribbon"/>) reading <paramref name="title"/>; it does not animate.
    /// </summary>
    public static PopupFrame Frame(Transform parent, string name, string title, Vector2 size, Color? ribbon = null)
    {
        var panel = UIKit.Rect(parent, name + " Panel", size, new Vector2(0f, -PanelDrop));
        UIKit.Panel(panel, GameSprites.Panel, ArtColors.Cream, Vector2.Zero, Vector2.One);
        var band = UIKit.Rect(panel, name + " Ribbon", new Vector2(MathF.Min(size.X - 40f, RibbonMaxWidth), RibbonHeight), new Vector2(0f, size.Y / 2f));
        UIKit.Panel(band, GameSprites.Ribbon, ribbon ?? ArtColors.Violet, Vector2.Zero, Vector2.One);
        var label = UIKit.Label(band, title, TitleSize);
        label.RectTransform!.AnchoredPosition = new Vector2(0f, 14f);
        return new PopupFrame(panel, band, label);
    }

    /// <summary>The round close cross in <paramref name="panel"/>'s top right corner; what it does is the caller's wiring.</summary>
    public static Button CloseButton(RectTransform panel, ButtonStyle style = ButtonStyle.Pay)
    {
        var close = UIKit.IconButton(panel, GameSprites.Close, style, CloseSize);
        var rect = (RectTransform)close.Transform;
        rect.SetAnchors(Vector2.One);
        rect.AnchoredPosition = new Vector2(-CloseInset, -CloseInset);
        return close;
    }

    /// <summary>A big button of <paramref name="size"/> at <paramref name="at"/>, with <paramref name="icon"/> before its label when given.</summary>
    public static Button Button(Transform parent, string label, ButtonStyle style, Vector2 size, Vector2 at, Sprite? icon = null)
    {
        var button = UIKit.Button(parent, label, style, size);
        ((RectTransform)button.Transform).AnchoredPosition = at;
        if (icon == null) return button;
        UIKit.Icon(button.Transform, icon, 110f, new Vector2(-size.X / 2f + 110f, 6f));
        var text = button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        text.RectTransform!.AnchoredPosition = new Vector2(50f, 6f);
        return button;
    }

    /// <summary>A dark text without outline for the cream panel, in a box of <paramref name="box"/> at <paramref name="at"/>.</summary>
    public static Text Caption(Transform parent, string text, float size, Vector2 box, Vector2 at)
    {
        var rect = UIKit.Rect(parent, "Text " + text, box, at);
        var label = UIKit.Label(rect, text, size, ArtColors.Ink);
        label.OutlineColor = Color.Clear;
        label.ShadowColor = Color.Clear;
        return label;
    }

    /// <summary>The panel's show and hide: it pops in from half size and shrinks away.</summary>
    public static UIElement PopIn(SceneObject panel) => PageKit.Element(panel,
        [PageKit.Zoom(0.5f, 1f, 0.3f), PageKit.Fade(0f, 1f, 0.15f)],
        [PageKit.Zoom(1f, 0.8f, 0.2f, TweenEaseType.easeInQuad), PageKit.Fade(1f, 0f, 0.2f)]);

    /// <summary>Content's show and hide: it rises into view and fades away.</summary>
    public static UIElement Rise(SceneObject content) => PageKit.Element(content,
        [PageKit.MoveY(-80f, 0f, 0.25f), PageKit.Fade(0f, 1f, 0.25f)],
        [PageKit.Fade(1f, 0f, 0.15f)]);

    // Off until the page shows; it fades in with the show and stays until the hide has ended.
    private static void DimUnder(UIPage page, Image backdrop, string name)
    {
        backdrop.SceneObject.Name = name + " Backdrop";
        backdrop.SceneObject.SetActive(false);
        var dim = PageKit.Element(backdrop.SceneObject, [PageKit.Fade(0f, 1f, 0.25f)], [PageKit.Fade(1f, 0f, 0.2f)]);
        page.OnShowStart.Add(dim.Show);
        page.OnHideStart.Add(dim.Hide);
        page.OnHideFinished.Add(() => backdrop.SceneObject.SetActive(false));
    }
}
