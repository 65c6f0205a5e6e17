using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Art;

/// <summary>
/// The game's interface art, drawn in code the first time each sprite is asked for and shared after that.
/// Faces (panel, pill, button, tiles, tray, header, ribbon) are white and slice; tint them with an image's colour.
/// Icons are 128 × 128: coloured where the thing has its own colours, white where an image tints them.
/// </summary>
public static class GameSprites
{
    private static readonly Lazy<Sprite> PanelSprite = new(PanelArt.Panel);
    private static readonly Lazy<Sprite> PillSprite = new(PanelArt.Pill);
    private static readonly Lazy<Sprite> ButtonFaceSprite = new(PanelArt.ButtonFace);
    private static readonly Lazy<Sprite> RoundButtonSprite = new(PanelArt.RoundButton);
    private static readonly Lazy<Sprite> BoxTileSprite = new(PanelArt.BoxTile);
    private static readonly Lazy<Sprite> TraySprite = new(PanelArt.Tray);
    private static readonly Lazy<Sprite> HeaderBarSprite = new(PanelArt.HeaderBar);
    private static readonly Lazy<Sprite> RibbonSprite = new(PanelArt.Ribbon);
    private static readonly Lazy<Sprite> BadgeSprite = new(ControlIcons.Badge);
    private static readonly Lazy<Sprite> CoinSprite = new(RewardIcons.Coin);
    private static readonly Lazy<Sprite> StarSprite = new(RewardIcons.Star);
    private static readonly Lazy<Sprite> HeartSprite = new(RewardIcons.Heart);
    private static readonly Lazy<Sprite> HeartUnlimitedSprite = new(RewardIcons.HeartUnlimited);
    private static readonly Lazy<Sprite> ChestSprite = new(RewardIcons.Chest);
    private static readonly Lazy<Sprite> PiggySprite = new(RewardIcons.Piggy);
    private static readonly Lazy<Sprite> WheelSprite = new(RewardIcons.Wheel);
    private static readonly Lazy<Sprite> WheelDiscSprite = new(RewardIcons.WheelDisc);
    private static readonly Lazy<Sprite> GiftSprite = new(RewardIcons.Gift);
    private static readonly Lazy<Sprite> BagSprite = new(RewardIcons.Bag);
    private static readonly Lazy<Sprite> ClockSprite = new(BoosterIcons.Clock);
    private static readonly Lazy<Sprite> MagnetSprite = new(BoosterIcons.Magnet);
    private static readonly Lazy<Sprite> BulbSprite = new(BoosterIcons.Bulb);
    private static readonly Lazy<Sprite> ShuffleSprite = new(BoosterIcons.Shuffle);
    private static readonly Lazy<Sprite> LockSprite = new(ControlIcons.Lock);
    private static readonly Lazy<Sprite> PlaySprite = new(ControlIcons.Play);
    private static readonly Lazy<Sprite> PauseSprite = new(ControlIcons.Pause);
    private static readonly Lazy<Sprite> CloseSprite = new(ControlIcons.Close);
    private static readonly Lazy<Sprite> GearSprite = new(ControlIcons.Gear);
    private static readonly Lazy<Sprite> NoteSprite = new(ControlIcons.Note);
    private static readonly Lazy<Sprite> SpeakerSprite = new(ControlIcons.Speaker);
    private static readonly Lazy<Sprite> MutedCoverSprite = new(ControlIcons.MutedCover);
    private static readonly Lazy<Sprite> SparkleSprite = new(ControlIcons.Sparkle);
    private static readonly Lazy<Sprite> SparkSprite = new(ControlIcons.Spark);
    private static readonly Lazy<Sprite> ShadowBlobSprite = new(ControlIcons.ShadowBlob);
    private static readonly Lazy<Sprite> HandSprite = new(ControlIcons.Hand);

    /// <summary>A popup's rounded panel with a rim and a soft shadow (160 × 160, sliced).</summary>
    public static Sprite Panel => PanelSprite.Value;

    /// <summary>A pill with round ends and a sunk top (192 × 96, sliced; draw it 96 or more tall).</summary>
    public static Sprite Pill => PillSprite.Value;

    /// <summary>A raised button face with a darker bottom lip (192 × 160, sliced; draw it 120 or more tall).</summary>
    public static Sprite ButtonFace => ButtonFaceSprite.Value;

    /// <summary>A round raised button face (128 × 128).</summary>
    public static Sprite RoundButton => RoundButtonSprite.Value;

    /// <summary>One box of the seven-box bar, sunk slightly (128 × 128, sliced).</summary>
    public static Sprite BoxTile => BoxTileSprite.Value;

    /// <summary>The trough the bar's boxes sit in (192 × 160, sliced).</summary>
    public static Sprite Tray => TraySprite.Value;

    /// <summary>The bar across the top: flat top, round bottom corners, a lip and a shadow (192 × 192, sliced).</summary>
    public static Sprite HeaderBar => HeaderBarSprite.Value;

    /// <summary>A popup's title ribbon with folded tails (320 × 128, sliced left and right).</summary>
    public static Sprite Ribbon => RibbonSprite.Value;

    /// <summary>A red count badge with a white rim (64 × 64).</summary>
    public static Sprite Badge => BadgeSprite.Value;

    public static Sprite Coin => CoinSprite.Value;

    public static Sprite Star => StarSprite.Value;

    public static Sprite Heart => HeartSprite.Value;

    /// <summary>The lives icon while lives are unlimited.</summary>
    public static Sprite HeartUnlimited => HeartUnlimitedSprite.Value;

    public static Sprite Chest => ChestSprite.Value;

    public static Sprite Piggy => PiggySprite.Value;

    /// <summary>A prize wheel with its pointer.</summary>
    public static Sprite Wheel => WheelSprite.Value;

    /// <summary>The lucky wheel's face, 256 × 256, eight wedges from the top clockwise, no pointer.</summary>
    public static Sprite WheelDisc => WheelDiscSprite.Value;

    /// <summary>A wrapped present: an offer.</summary>
    public static Sprite Gift => GiftSprite.Value;

    /// <summary>A shopping bag: the shop.</summary>
    public static Sprite Bag => BagSprite.Value;

    /// <summary>A stopwatch.</summary>
    public static Sprite Clock => ClockSprite.Value;

    public static Sprite Magnet => MagnetSprite.Value;

    /// <summary>A light bulb: the hint.</summary>
    public static Sprite Bulb => BulbSprite.Value;

    /// <summary>Two crossing arrows.</summary>
    public static Sprite Shuffle => ShuffleSprite.Value;

    public static Sprite Lock => LockSprite.Value;

    /// <summary>A play triangle, white for tinting.</summary>
    public static Sprite Play => PlaySprite.Value;

    /// <summary>Two pause bars, white for tinting.</summary>
    public static Sprite Pause => PauseSprite.Value;

    /// <summary>A close cross, white for tinting.</summary>
    public static Sprite Close => CloseSprite.Value;

    /// <summary>A cog, white for tinting: settings.</summary>
    public static Sprite Gear => GearSprite.Value;

    /// <summary>Two beamed notes, white for tinting: the music.</summary>
    public static Sprite Note => NoteSprite.Value;

    /// <summary>A speaker with two waves, white for tinting: the sound effects.</summary>
    public static Sprite Speaker => SpeakerSprite.Value;

    /// <summary>A grey veil with a red slash to lay over a round button (128 × 128): its sound is muted.</summary>
    public static Sprite MutedCover => MutedCoverSprite.Value;

    /// <summary>A four-point twinkle with a glow, white for tinting.</summary>
    public static Sprite Sparkle => SparkleSprite.Value;
    public static Sprite Spark => SparkSprite.Value;

    /// <summary>A soft black round shadow.</summary>
    public static Sprite ShadowBlob => ShadowBlobSprite.Value;

    /// <summary>A white pointing hand in a blue cuff, fingertip near the top middle.</summary>
    public static Sprite Hand => HandSprite.Value;

    /// <summary>Every sprite above, building any not built yet.</summary>
    public static IReadOnlyList<Sprite> All => [.. Makers.Select(sprite => sprite.Value)];

    /// <summary>Every sprite above, each built on its first use, in the order of <see cref="All"/>; several threads may build them at once.</summary>
    public static IReadOnlyList<Lazy<Sprite>> Makers { get; } =
    [
        PanelSprite, PillSprite, ButtonFaceSprite, RoundButtonSprite, BoxTileSprite, TraySprite, HeaderBarSprite, RibbonSprite, BadgeSprite,
        CoinSprite, StarSprite, HeartSprite, HeartUnlimitedSprite, ChestSprite, PiggySprite, WheelSprite, WheelDiscSprite, GiftSprite, BagSprite,
        ClockSprite, MagnetSprite, BulbSprite, ShuffleSprite, LockSprite, PlaySprite, PauseSprite, CloseSprite, GearSprite, NoteSprite, SpeakerSprite,
        MutedCoverSprite, SparkleSprite, SparkSprite, ShadowBlobSprite, HandSprite,
    ];
}
