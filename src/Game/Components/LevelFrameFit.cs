using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Components;

/// <summary>
/// Shapes the level to its window: the play area keeps the area its levels were made for (so their toys' size and
/// their pile's depth), its proportions follow the window, and the camera zooms so that the header, the framed play
/// area and the bar fill the window. It marks the play area for the walls and the spawn, scales the HUD, and on a
/// landscape window puts the footer's buttons beside the bar and the notices into the header's row, so every pixel
/// of height goes to the pile.
/// </summary>
public class LevelFrameFit : Component
{
    /// <summary>World units beside the play area on each side: its rim.</summary>
    public const float SideRoom = LevelFrameSizes.Rim;

    public Camera? camera;
    public Canvas? hud;
    /// <summary>Other canvases drawn at the HUD's scale (the relax-break corner).</summary>
    public Canvas[] alsoScaled = [];
    public RectTransform? playAreaLeftTop;
    public RectTransform? playAreaRightBottom;
    /// <summary>The footer's markers, which the bar's bottom lines up with.</summary>
    public AboveBannerBand[] footerMarkers = [];
    /// <summary>The footer's backing, reaching from the window's foot up to the bar.</summary>
    public AboveBannerBand? footerPanel;
    /// <summary>The buttons standing on the footer (the boosters), beside the bar on a landscape window.</summary>
    public AboveBannerBand[] footerButtons = [];
    /// <summary>The header's panel, slimmer on a landscape window.</summary>
    public RectTransform? headerPanel;
    public RectTransform? comboBar;
    public RectTransform? relaxPill;

    private float[] _buttonSpread = [];

    /// <summary>The frame of the last fit.</summary>
    public PlayAreaFrame Frame { get; private set; }

    /// <summary>Whether the last fit was for a window wider than tall.</summary>
    public bool Landscape { get; private set; }

    /// <summary>Fits the level to the window as it is now; nothing while the window has no size.</summary>
    public void Fit()
    {
        if (Screen.Width <= 0 || Screen.Height <= 0 || !camera.IsAlive() || hud == null) return;
        var screen = new Vector2(Screen.Width, Screen.Height);
        Landscape = screen.X > screen.Y;
        float scale = LevelFrameSizes.HudScale(screen);
        ScaleCanvases(scale);

        float header = LevelFrameSizes.Header(Landscape), footer = LevelFrameSizes.Footer(Landscape);
        float banner = ScreenBands.BannerHeight(screen);
        float roomHeight = screen.Y - (header + footer) * scale - banner;
        float windowAspect = screen.X / screen.Y;
        var frame = PlayAreaFrame.Fit(screen.X, roomHeight, PlayArea.AuthoredArea, 2f * SideRoom, LevelFrameSizes.Rim + LevelFrameSizes.BarBand,
            LevelFrameSizes.BarWidth, MathF.Max(LevelFrameSizes.LeastAspect, windowAspect / LevelFrameSizes.AspectStretch),
            MathF.Min(LevelFrameSizes.MostAspect, windowAspect * LevelFrameSizes.AspectStretch));
        Frame = frame;
        float zoom = frame.PixelsPerUnit;
        camera.OrthographicSize = screen.Y / (2f * zoom);

        // Height the zoom leaves over (a window narrower than the pile wants) goes half over and half under the pile.
        float spare = MathF.Max(0f, roomHeight - zoom * (frame.Height + LevelFrameSizes.Rim + LevelFrameSizes.BarBand)) / 2f;
        float halfWidth = frame.Width * zoom / 2f / scale;
        PlaceMarker(playAreaLeftTop, new Vector2(0.5f, 1f), new Vector2(-halfWidth, -header - (LevelFrameSizes.Rim * zoom + spare) / scale));
        PlaceMarker(playAreaRightBottom, new Vector2(0.5f, 0f),
            new Vector2(halfWidth, banner / scale + footer + (LevelFrameSizes.BarBand * zoom + spare) / scale));

        foreach (var marker in footerMarkers) Stand(marker, footer);
        if (footerPanel != null) Stand(footerPanel, footer - LevelFrameSizes.FooterGap);
        PlaceFooterButtons(footer, zoom / scale);
        PlaceNotices();
    }

    private void ScaleCanvases(float scale)
    {
        Scale(hud!, scale);
        foreach (var canvas in alsoScaled) Scale(canvas, scale);
    }

    private static void Scale(Canvas canvas, float scale)
    {
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvas.ConstantScale = scale;
    }

    private static void PlaceMarker(RectTransform? marker, Vector2 anchor, Vector2 position)
    {
        if (marker == null) return;
        marker.SetAnchors(anchor);
        marker.AnchoredPosition = position;
    }

    private static void Stand(AboveBannerBand band, float height)
    {
        band.height = height;
        band.Place();
    }

    // Portrait: under the bar, as authored. Landscape: level with the bar's middle, just beyond its ends.
    private void PlaceFooterButtons(float footer, float unitsPerWorld)
    {
        if (_buttonSpread.Length != footerButtons.Length)
        {
            _buttonSpread = new float[footerButtons.Length];
            for (int i = 0; i < footerButtons.Length; i++)
                _buttonSpread[i] = ((RectTransform)footerButtons[i].Transform).AnchoredPosition.X;
        }
        for (int i = 0; i < footerButtons.Length; i++)
        {
            var rect = (RectTransform)footerButtons[i].Transform;
            float side = MathF.Sign(_buttonSpread[i]);
            float x = Landscape ? side * (LevelFrameSizes.TrayWidth / 2f * unitsPerWorld + LevelFrameSizes.ButtonBesideBar) : _buttonSpread[i];
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            Stand(footerButtons[i], Landscape ? footer + LevelFrameSizes.BarHalfHeight * unitsPerWorld : footer / 2f);
        }
    }

    // Portrait: the strip under the header. Landscape: the header's own row, either side of the star count.
    private void PlaceNotices()
    {
        if (headerPanel != null)
        {
            float height = Landscape ? LevelFrameSizes.LandscapeHeaderPanel : 2f * (LevelHud.HeaderPanelBottom - LevelHud.HeaderPanelCentre);
            float top = Landscape ? LevelFrameSizes.LandscapeHeaderTop : 2f * LevelHud.HeaderPanelCentre - LevelHud.HeaderPanelBottom;
            headerPanel.SizeDelta = headerPanel.SizeDelta with { Y = height };
            headerPanel.AnchoredPosition = headerPanel.AnchoredPosition with { Y = -top - height / 2f };
        }
        if (comboBar != null)
        {
            comboBar.SetAnchors(new Vector2(0.5f, 1f));
            comboBar.AnchoredPosition = Landscape ? LevelFrameSizes.ComboInHeader : LevelFrameSizes.ComboInStrip;
        }
        if (relaxPill != null)
        {
            relaxPill.SetAnchors(new Vector2(0.5f, 1f));
            relaxPill.AnchoredPosition = Landscape ? LevelFrameSizes.RelaxInHeader : LevelFrameSizes.RelaxInStrip;
        }
    }
}
