using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;

namespace ToyHeap.Game.Ui;

/// <summary>
/// What <see cref="PageKit.Build"/> makes: a page named <paramref name="Name"/> whose panel of <paramref name="Size"/>
/// carries <paramref name="Title"/> on its ribbon, and the options a page of the level or the shop takes.
/// </summary>
public sealed record PageSetup(string Name, string Title, Vector2 Size)
{
    /// <summary>Where the page's dim lives.</summary>
    public PopupBackdrop Backdrop { get; init; } = PopupBackdrop.OnPage;

    /// <summary>The ribbon's colour: violet, or <see cref="PageKit.ShopRibbon"/> on the shop's pages.</summary>
    public Color Ribbon { get; init; } = ArtColors.Violet;

    public PageClose Close { get; init; } = PageClose.Cross;

    /// <summary>
    /// The page animates its own parts after the panel pops in: the ribbon does not swing in on its own and the
    /// content does not rise (the win chain's pages).
    /// </summary>
    public bool OwnMotion { get; init; }

    /// <summary>The game pauses from the page's show to its hide (the level's pages).</summary>
    public bool PausesGame { get; init; }

    /// <summary>The player's coins in a pill under the ribbon.</summary>
    public bool CoinBalance { get; init; }

    /// <summary>
    /// A notice line at the panel's foot (<see cref="PageParts.Notice"/>), hidden when the page hides; the content
    /// then stands in the area over it that leaves room for the coin balance under the ribbon.
    /// </summary>
    public bool Notice { get; init; }

    /// <summary>A page of the shop's side of the home: its ribbon is pink.</summary>
    public static PageSetup InShop(string name, string title, Vector2 size) => new(name, title, size) { Ribbon = PageKit.ShopRibbon };

    /// <summary>
    /// A popup of the level, 900 wide: its dim lies under the page (it takes every tap for as long as the page is up,
    /// also while it animates), the game pauses while it is up, and it has the coin balance unless left out, and the notice line.
    /// </summary>
    public static PageSetup InLevel(string name, string title, float height, bool coins = true) => new(name, title, new Vector2(900f, height))
    {
        Backdrop = PopupBackdrop.UnderPage,
        PausesGame = true,
        CoinBalance = coins,
        Notice = true,
    };
}
