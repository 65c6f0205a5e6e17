using System.Numerics;

namespace ToyHeap.Game.Scenes.Level;

/// <summary>
/// The sizes the level's frame fit works with: the HUD's bands in canvas units, the rim and the bar in world units,
/// and how far the play area's proportions may follow the window's.
/// </summary>
public static class LevelFrameSizes
{
    /// <summary>The rim's width around the play area, in world units.</summary>
    public const float Rim = LevelMeshes.BorderWidth;

    /// <summary>World units from the play area's inner bottom edge down to the bar's bottom: the rim, a gap and the bar.</summary>
    public const float BarBand = Rim + 0.06f + 2f * BarHalfHeight;

    /// <summary>Half the bar's height between its corner anchors, in world units.</summary>
    public const float BarHalfHeight = 0.75f;

    /// <summary>The bar's tray width, in world units.</summary>
    public const float TrayWidth = 8.3f;

    /// <summary>The width the bar needs across the window, its margins included, in world units.</summary>
    public const float BarWidth = TrayWidth + 0.5f;

    /// <summary>Canvas units under the header's panel in portrait, where the combo bar and the relax-break pill stand.</summary>
    public const float NoticeStrip = 64f;

    /// <summary>Canvas units from the top of the banner's band to the bar's bottom on a landscape window, whose buttons stand beside the bar.</summary>
    public const float LandscapeFooter = 12f;

    /// <summary>Canvas units between the footer's backing and the bar's bottom.</summary>
    public const float FooterGap = 12f;

    /// <summary>Canvas units from a bar's end to the middle of the button beside it on a landscape window.</summary>
    public const float ButtonBesideBar = 110f;

    /// <summary>The play area's width to height never goes below this.</summary>
    public const float LeastAspect = 0.5f;

    /// <summary>The play area's width to height never goes above this.</summary>
    public const float MostAspect = 3.2f;

    /// <summary>How many times wider (or taller) in proportion than the window the play area may be.</summary>
    public const float AspectStretch = 1.8f;

    /// <summary>The header's panel on a landscape window, slimmer round its row of pills: its height and its top's distance from the window's top.</summary>
    public const float LandscapeHeaderPanel = 144f;

    public const float LandscapeHeaderTop = 8f;

    /// <summary>Canvas units from the window's top to the middle of the header's row of pills on a landscape window.</summary>
    public const float LandscapeHeaderRow = LandscapeHeaderTop + LandscapeHeaderPanel / 2f - LevelHud.HeaderRowLift;

    public static readonly Vector2 ComboInStrip = new(-150f, -(LevelHud.HeaderPanelBottom + NoticeStrip / 2f));
    public static readonly Vector2 ComboInHeader = new(-245f, -LandscapeHeaderRow);
    public static readonly Vector2 RelaxInStrip = new(280f, -(LevelHud.HeaderPanelBottom + NoticeStrip / 2f));
    public static readonly Vector2 RelaxInHeader = new(395f, -LandscapeHeaderRow);

    /// <summary>Canvas units from the window's top to the play area's rim: under the header's panel, and in portrait its notice strip.</summary>
    public static float Header(bool landscape) => landscape ? LandscapeHeaderTop + LandscapeHeaderPanel : LevelHud.HeaderPanelBottom + NoticeStrip;

    /// <summary>Canvas units from the top of the banner's band to the bar's bottom.</summary>
    public static float Footer(bool landscape) => landscape ? LandscapeFooter : LevelHud.FooterAboveBanner;

    /// <summary>
    /// Window pixels per canvas unit of the level's HUD: a portrait window fits 1080 × 1920; a landscape one fits
    /// 1920 × 1440, so its HUD is as large as on a portrait window of its height and leaves the height to the pile.
    /// </summary>
    public static float HudScale(Vector2 screen) => screen.X > screen.Y
        ? MathF.Min(screen.X / 1920f, screen.Y / 1440f)
        : MathF.Min(screen.X / 1080f, screen.Y / 1920f);
}
