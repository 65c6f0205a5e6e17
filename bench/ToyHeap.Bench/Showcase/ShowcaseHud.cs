/*
 * Lays out the showcase's flat controls over the 3D scene. ShowcaseScene calls Build last, once
 * its toys exist, because the Spin button's handler holds on to their transforms. Element makes a
 * positioned rectangle first, and AddImage and AddText then fill it. One rounded panel sprite
 * serves the header, pills, tray, boxes and buttons, which differ by tint. After Build, a click on
 * Spin is what runs code here again.
 */
using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Bench.Showcase;

/// <summary>
/// The showcase's screen UI on a 1080 × 1920 canvas: a header with the level, the title and a star count, a tray
/// of seven boxes, a green button that spins the toys and a disabled grey one.
/// </summary>
internal static class ShowcaseHud
{
    private static readonly Color Violet = Color.FromRgb(0x7B61FF);
    private static readonly Color DeepViolet = Color.FromRgb(0x5A43D6);
    private static readonly Color Ink = Color.FromRgb(0x33247A);
    private static readonly Color Tray = Color.FromRgb(0xB79CFF);
    private static readonly Color Box = Color.FromRgb(0xF3EDFF);
    private static readonly Color Go = Color.FromRgb(0x3CC46E);
    private static readonly Color TextShadow = new(0f, 0f, 0f, 0.3f);

    public static void Build(Transform[] toys)
    {
        var panel = ShowcaseArt.RoundedPanel();
        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<Canvas>();
        var root = canvas.Transform;

        // Anchor and pivot both sit on the top edge, so the header hangs 24 units below it. Its
        // parts share the 1000 units with gaps of 10: level 30 to 250, title 260 to 740, stars 750
        // to 970.
        var header = Element("Header", root, new Vector2(0.5f, 1f), new Vector2(1000f, 150f), new Vector2(0f, -24f), new Vector2(0.5f, 1f));
        AddImage(header, panel, Violet);
        var level = Element("Level", header, new Vector2(0f, 0.5f), new Vector2(220f, 100f), new Vector2(140f, 0f));
        AddImage(level, panel, DeepViolet);
        AddText(level, "Lvl 1", 52f);
        var title = Element("Title", header, new Vector2(0.5f, 0.5f), new Vector2(480f, 130f), Vector2.Zero);
        var titleText = AddText(title, "ToyHeap", 84f);
        titleText.OutlineColor = Ink;
        titleText.OutlineWidth = 5f;
        var stars = Element("Stars", header, new Vector2(1f, 0.5f), new Vector2(220f, 100f), new Vector2(-140f, 0f));
        AddImage(stars, panel, DeepViolet);
        // The star sprite has no border to slice, hence the Simple type. In the 220-wide pill the
        // icon covers 2 to 86 and the count 90 to 210, so they don't overlap.
        var starIcon = Element("Star Icon", stars, new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(44f, 4f));
        AddImage(starIcon, ShowcaseArt.Star(), Color.FromRgb(0xFFD23F), ImageType.Simple);
        var count = Element("Count", stars, new Vector2(0.5f, 0.5f), new Vector2(120f, 100f), new Vector2(40f, 0f));
        AddText(count, "12", 56f);

        // The tray's bottom is at 260 and the buttons' tops at 90 + 150 = 240: moving or resizing
        // either eats into that gap of 20.
        var tray = Element("Tray", root, new Vector2(0.5f, 0f), new Vector2(1000f, 190f), new Vector2(0f, 260f), new Vector2(0.5f, 0f));
        AddImage(tray, panel, Tray);
        for (int i = 0; i < 7; i++)
        {
            // Index 3 is the centre box. The offsets run from -408 to 408, leaving 12 between
            // boxes and 30 at each end of the tray.
            var box = Element("Box " + i, tray, new Vector2(0.5f, 0.5f), new Vector2(124f, 150f), new Vector2((i - 3) * 136f, -4f));
            AddImage(box, panel, Box);
        }

        var spin = AddButton(root, "Spin", panel, Go, new Vector2(-230f, 90f));
        spin.onClick.Add(() => Spin(toys));
        // The tint passed here is orange; Interactable is what marks the button disabled, and it
        // gets no click handler.
        var shop = AddButton(root, "Shop", panel, Color.FromRgb(0xFF9F43), new Vector2(230f, 90f));
        shop.Interactable = false;
    }

    private static void Spin(Transform[] toys)
    {
        // Said in the log so a run driven from outside can tell that a click arrived.
        EngineLog.Info("Showcase: the toys spin");
        foreach (var toy in toys)
        {
            // A toy in mid-turn is left alone: a second tween would take its passing angle as the
            // start and end there, not at the toy's resting angle. A full 360 degrees brings it
            // back to where it began.
            if (Tweens.IsTweening(toy)) continue;
            var from = toy.LocalEulerAngles;
            Tweens.RotateLocal(toy, from, from + new Vector3(0f, 360f, 0f), 0.9f, TweenEaseType.easeInOutBack);
        }
    }

    private static Button AddButton(Transform root, string label, Sprite panel, Color color, Vector2 position)
    {
        var rect = Element(label + " Button", root, new Vector2(0.5f, 0f), new Vector2(400f, 150f), position, new Vector2(0.5f, 0f));
        AddImage(rect, panel, color);
        var text = AddText(rect, label, 64f);
        text.ShadowOffset = new Vector2(0f, -5f);
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// The cast holds because the object is created with a RectTransform. A null pivot means the
    /// centre, as a Vector2 can't be a constant default.
    /// </summary>
    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;
        rect.SetAnchors(anchor);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static Image AddImage(RectTransform rect, Sprite sprite, Color color, ImageType type = ImageType.Sliced)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.Color = color;
        return image;
    }

    private static Text AddText(RectTransform rect, string value, float size)
    {
        // The text gets a child object of its own, stretched over the rectangle, so it doesn't
        // share one with the Image.
        var holder = Element(rect.SceneObject.Name + " Label", rect, new Vector2(0.5f), rect.SizeDelta, Vector2.Zero);
        holder.StretchToParent();
        var text = holder.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Color = Color.White;
        text.ShadowColor = TextShadow;
        return text;
    }
}
