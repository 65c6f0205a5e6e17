using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.Content.Sounds;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>
/// Builds configured UI objects from <see cref="GameSprites"/> for scene code. Each call only creates engine
/// objects and sets their fields; every element comes centred in its parent (anchors and pivot at the middle)
/// unless the call takes anchors, so the caller moves it through its <see cref="RectTransform"/>.
/// </summary>
public static class UIKit
{
    /// <summary>The face's lip takes the bottom of a button: text and icons sit this far above the middle, in canvas units.</summary>
    private const float FaceLift = 6f;

    /// <summary>An icon on a big button, before its label.</summary>
    private const float ButtonIconSize = 110f;

    /// <summary>A root canvas over the whole screen, scaled from 1080 × 1920, drawn in <paramref name="sortOrder"/>.</summary>
    public static Canvas Canvas(string name, int sortOrder)
    {
        var canvas = SceneObject.Create<RectTransform>(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A root canvas for pages and popups over the screen, laid out for a shorter screen on a wide window (see <see cref="PageCanvasFit"/>).</summary>
    public static Canvas PageCanvas(string name)
    {
        var canvas = Canvas(name, SortOrders.Pages);
        canvas.SceneObject.AddComponent<PageCanvasFit>();
        return canvas;
    }

    /// <summary>An empty element of <paramref name="size"/> centred in <paramref name="parent"/>, for grouping.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2 anchoredPosition = default)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>
    /// A sliced, tinted picture between two anchors (equal anchors and a <paramref name="sizeDelta"/> give a fixed
    /// size); it takes no taps unless made a raycast target.
    /// </summary>
    public static Image Panel(Transform parent, Sprite sprite, Color color, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 sizeDelta = default, Vector2 anchoredPosition = default, string? name = null)
    {
        var rect = Rect(parent, name ?? sprite.Name, sizeDelta, anchoredPosition);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite.Border.IsZero ? ImageType.Simple : ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A dim layer over the whole parent that takes every tap, behind a popup.</summary>
    public static Image Backdrop(Transform parent, float alpha = 0.6f)
    {
        var rect = Rect(parent, "Backdrop", Vector2.Zero);
        rect.StretchToParent();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = ArtColors.Ink.WithAlpha(alpha);
        return image;
    }

    /// <summary>A text over the whole parent: white and bold with a dark outline and shadow unless given a colour.</summary>
    public static Text Label(Transform parent, string text, float size, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var rect = Rect(parent, "Label", Vector2.Zero);
        rect.StretchToParent();
        var label = rect.SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        label.Bold = true;
        label.OutlineColor = ArtColors.Ink;
        label.OutlineWidth = MathF.Max(2f, size * 0.08f);
        label.ShadowColor = ArtColors.Ink.WithAlpha(0.55f);
        label.ShadowOffset = new Vector2(0f, -MathF.Max(2f, size * 0.07f));
        return label;
    }

    /// <summary>A square picture <paramref name="size"/> wide that keeps its aspect and takes no taps.</summary>
    public static Image Icon(Transform parent, Sprite sprite, float size, Vector2 anchoredPosition = default)
    {
        var image = Rect(parent, sprite.Name, new Vector2(size), anchoredPosition).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A raised button named "<paramref name="label"/> Button" in the colour of <paramref name="style"/> (420 × 150
    /// unless sized) at <paramref name="at"/>, its label centred, or right of <paramref name="icon"/> when given.
    /// </summary>
    public static KitButton Button(Transform parent, string label, ButtonStyle style, Vector2? size = null, Vector2 at = default, Sprite? icon = null)
    {
        var face = size ?? new Vector2(420f, 150f);
        var rect = Rect(parent, label + " Button", face, at);
        Face(rect, GameSprites.ButtonFace, style);
        var text = Label(rect, label, face.Y * 0.42f);
        text.RectTransform!.AnchoredPosition = new Vector2(0f, FaceLift);
        var button = AddButton(rect.SceneObject);
        if (icon == null) return new KitButton(button, text, null);
        var image = Icon(rect, icon, ButtonIconSize, new Vector2(-face.X / 2f + ButtonIconSize, FaceLift));
        // Right of the middle by about half the icon, so icon and label together stand centred.
        text.RectTransform.AnchoredPosition = new Vector2(50f, FaceLift);
        return new KitButton(button, text, image);
    }

    /// <summary>
    /// A text in a box of <paramref name="box"/> at <paramref name="at"/> in <paramref name="parent"/>: flat dark ink
    /// for the cream panel unless coloured, or, <paramref name="outlined"/>, white unless coloured with the dark
    /// outline and shadow of every label.
    /// </summary>
    public static Text Caption(Transform parent, string text, float size, Vector2 box, Vector2 at, Color? color = null, bool outlined = false)
    {
        var rect = Rect(parent, "Text " + text, box, at);
        var label = Label(rect, text, size, color ?? (outlined ? null : ArtColors.Ink));
        if (outlined) return label;
        label.OutlineColor = Color.Clear;
        label.OutlineWidth = 0f;
        label.ShadowColor = Color.Clear;
        return label;
    }

    /// <summary>A round raised button with an icon on it, <paramref name="size"/> wide: boosters, close.</summary>
    public static Button IconButton(Transform parent, Sprite icon, ButtonStyle style, float size)
    {
        var rect = RoundFace(parent, icon.Name + " Button", icon, style, size);
        return AddButton(rect.SceneObject);
    }

    /// <summary>Makes <paramref name="obj"/> a button that clicks when pressed, as every button of the game does.</summary>
    public static Button AddButton(SceneObject obj)
    {
        var button = obj.AddComponent<Engine.Button>();
        AddClickSound(obj);
        return button;
    }

    // Without the game's sounds (a scene of the kit alone) the button or toggle stays silent.
    private static void AddClickSound(SceneObject obj)
    {
        if (Assets.IsDeclared(SoundAssets.ClickSound.Name)) obj.AddComponent<ButtonClickAudio>().audioCommand = Assets.Get(SoundAssets.ClickSound);
    }

    /// <summary>
    /// A round raised toggle with an icon on it, <paramref name="size"/> wide, for a sound channel: while on (muted)
    /// a grey veil with a red slash covers its face and icon.
    /// </summary>
    public static Toggle MuteToggle(Transform parent, Sprite icon, ButtonStyle style, float size)
    {
        var rect = RoundFace(parent, icon.Name + " Toggle", icon, style, size);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = Icon(rect, GameSprites.MutedCover, size);
        AddClickSound(rect.SceneObject);
        return toggle;
    }

    /// <summary>A dark see-through pill with <paramref name="icon"/> over its left end and a label in the rest, e.g. the header's clock.</summary>
    public static PillParts Pill(Transform parent, Sprite icon, string text, float width = 300f, float height = 96f)
    {
        var pill = Panel(parent, GameSprites.Pill, ArtColors.Ink.WithAlpha(0.35f), anchorMin: new Vector2(0.5f), anchorMax: new Vector2(0.5f),
            sizeDelta: new Vector2(width, height), name: icon.Name + " Pill");
        var iconSize = height * 1.25f;
        var image = Icon(pill.Transform, icon, iconSize);
        image.RectTransform!.SetAnchors(new Vector2(0f, 0.5f));
        image.RectTransform.AnchoredPosition = new Vector2(height * 0.3f, 0f);
        var label = Label(pill.Transform, text, height * 0.6f);
        label.RectTransform!.AnchorMin = new Vector2(0f, 0f);
        label.RectTransform.SizeDelta = new Vector2(-iconSize * 0.8f, 0f);
        label.RectTransform.AnchoredPosition = new Vector2(iconSize * 0.4f, 0f);
        return new PillParts(pill, image, label);
    }

    /// <summary>A red count badge <paramref name="size"/> wide with a small white number, for a booster button's corner; returns its number.</summary>
    public static Text Badge(Transform parent, string text, float size = 64f)
    {
        var badge = Icon(parent, GameSprites.Badge, size);
        return Label(badge.Transform, text, size * 0.55f);
    }

    /// <summary>The face colour of <paramref name="style"/>.</summary>
    public static Color ColorOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Go => ArtColors.Go,
        ButtonStyle.Pay => ArtColors.Pay,
        ButtonStyle.Ad => ArtColors.Ad,
        ButtonStyle.Close => ArtColors.Red,
        _ => ArtColors.Later,
    };

    private static RectTransform RoundFace(Transform parent, string name, Sprite icon, ButtonStyle style, float size)
    {
        var rect = Rect(parent, name, new Vector2(size));
        Face(rect, GameSprites.RoundButton, style);
        Icon(rect, icon, size * 0.62f, new Vector2(0f, size * 0.05f));
        return rect;
    }

    // A button's face is its raycast target: the press lands on the whole face.
    private static void Face(RectTransform rect, Sprite sprite, ButtonStyle style)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite.Border.IsZero ? ImageType.Simple : ImageType.Sliced;
        image.PreserveAspect = sprite.Border.IsZero;
        image.Color = ColorOf(style);
    }
}
