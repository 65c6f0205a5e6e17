/*
 * Checks the sprites pixel by pixel for size, clear corners, colour and how they stretch. Table
 * holds the expected looks and feeds the first theory, while the sliced theory takes its names
 * from the sprites that have a border, so a new sliced sprite joins it without a row. Both find
 * their sprite with Get, which needs unique names, and read colours through Pixel.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;

namespace ToyHeap.Game.Tests.Content;

public sealed class GameSpritesTests
{
    /// <summary>
    /// Size and colour are checked only for sprites with a row here, so a new sprite needs one.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Table => new()
    {
        // name, width, height, sliced, neutral (white and greys for tinting)
        { "Panel", 160, 160, true, true },
        { "Pill", 192, 96, true, true },
        { "ButtonFace", 192, 160, true, true },
        { "RoundButton", 128, 128, false, true },
        { "BoxTile", 128, 128, true, true },
        { "Tray", 192, 160, true, true },
        { "HeaderBar", 192, 192, true, true },
        { "Ribbon", 320, 128, true, true },
        { "Badge", 64, 64, false, false },
        { "Coin", 128, 128, false, false },
        { "Star", 128, 128, false, false },
        { "Heart", 128, 128, false, false },
        { "Chest", 128, 128, false, false },
        { "Piggy", 128, 128, false, false },
        { "Wheel", 128, 128, false, false },
        { "Wheel Disc", 256, 256, false, false },
        { "Clock", 128, 128, false, false },
        { "Magnet", 128, 128, false, false },
        { "Bulb", 128, 128, false, false },
        { "Shuffle", 128, 128, false, false },
        { "Lock", 128, 128, false, false },
        { "Play", 128, 128, false, true },
        { "Pause", 128, 128, false, true },
        { "Close", 128, 128, false, true },
        { "Gear", 128, 128, false, true },
        { "Note", 128, 128, false, true },
        { "Speaker", 128, 128, false, true },
        { "MutedCover", 128, 128, false, false },
        { "Sparkle", 128, 128, false, true },
        { "ShadowBlob", 128, 128, false, true },
        { "Hand", 128, 128, false, false },
    };

    [Fact]
    public void Every_sprite_is_built_once_under_its_own_name()
    {
        var first = GameSprites.All;
        var again = GameSprites.All;

        // Get uses Single, which throws on a second sprite of the same name.
        Assert.Equal(first.Count, first.Select(sprite => sprite.Name).Distinct().Count());
        // Reading All twice must give the same instances, which fails if sprites are rebuilt on
        // each access.
        for (int i = 0; i < first.Count; i++) Assert.Same(first[i], again[i]);
        Assert.Same(GameSprites.Coin, GameSprites.Coin);
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Sprite_has_its_size_ink_in_the_middle_and_clear_bottom_corners(string name, int width, int height, bool sliced, bool neutral)
    {
        var sprite = Get(name);
        var texture = sprite.Texture;

        Assert.Equal((width, height), (texture.Width, texture.Height));
        Assert.Equal(sliced, !sprite.Border.IsZero);
        // Row 0 is the top of the texture, so height - 1 is its bottom row.
        Assert.Equal(0, Pixel(texture, 0, height - 1).A);
        Assert.Equal(0, Pixel(texture, width - 1, height - 1).A);
        // The shadow blob is soft all through; everything else is solid over much of its middle.
        float solidShare = SolidShare(texture, width / 4, height / 4, width * 3 / 4, height * 3 / 4);
        if (name == "ShadowBlob") Assert.InRange(Pixel(texture, width / 2, height / 2).A, 100, 200);
        else Assert.True(solidShare > 0.25f, $"{name}: only {solidShare:P0} of the middle is solid");

        bool anySaturated = false;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var (r, g, b, a) = Pixel(texture, x, y);
            // Only fully opaque pixels are judged by colour; soft edges and shadows are skipped.
            if (a < 255) continue;
            // The spread is the largest channel minus the smallest, 0 for pure grey. (200, 200,
            // 198) gives 2 and still counts as neutral; (255, 170, 0) gives 255, well over the 80
            // that marks a saturated colour.
            int spread = Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b));
            if (neutral) Assert.True(spread <= 2, $"{name} has a coloured pixel at ({x}, {y}), so tinting would be off");
            anySaturated |= spread > 80;
        }
        Assert.True(neutral || anySaturated, $"{name} should have colours of its own");
    }

    public static TheoryData<string> Sliced => [.. GameSprites.All.Where(sprite => !sprite.Border.IsZero).Select(sprite => sprite.Name)];

    [Theory]
    [MemberData(nameof(Sliced))]
    public void Sliced_sprite_keeps_its_corners_in_the_border_and_stretches_evenly(string name)
    {
        var sprite = Get(name);
        var border = sprite.Border;
        var texture = sprite.Texture;
        int width = texture.Width, height = texture.Height;

        // Each border stays under half the side, so a middle is left to stretch. At a width of 160
        // the limit is 79, and two borders of 79 leave 2 pixels.
        Assert.InRange(border.Left, 0f, width / 2f - 1f);
        Assert.InRange(border.Right, 0f, width / 2f - 1f);
        Assert.InRange(border.Top, 0f, height / 2f - 1f);
        Assert.InRange(border.Bottom, 0f, height / 2f - 1f);
        // What slicing stretches must not change along the stretch, or corners and rims would smear. Faces
        // shade from top to bottom, so up and down only their outline (the alpha) must hold.
        int left = (int)border.Left, right = width - (int)border.Right;
        int top = (int)border.Top, bottom = height - (int)border.Bottom;
        // Every pixel between the side borders is compared with the first one of its own row, so
        // shading from top to bottom is allowed but change from left to right is not.
        for (int y = 0; y < height; y++)
        for (int x = left; x < right; x++)
            AssertClose(Pixel(texture, left, y), Pixel(texture, x, y), name, x, y);
        // With no top or bottom border the sprite has no separate middle band up and down, so its
        // outline may vary along the height.
        if (border.Top == 0f && border.Bottom == 0f) return;
        for (int x = 0; x < width; x++)
        for (int y = top; y < bottom; y++)
            Assert.True(Math.Abs(Pixel(texture, x, top).A - Pixel(texture, x, y).A) <= 2, $"{name} changes its outline along its stretched part at ({x}, {y})");
    }

    private static Sprite Get(string name) => GameSprites.All.Single(sprite => sprite.Name == name);

    private static (byte R, byte G, byte B, byte A) Pixel(Texture texture, int x, int y)
    {
        // Pixels lie row by row with four bytes each: in a texture 128 wide, (3, 2) starts at byte
        // (2 × 128 + 3) × 4 = 1036.
        var p = texture.Pixels.Slice((y * texture.Width + x) * 4, 4);
        return (p[0], p[1], p[2], p[3]);
    }

    /// <summary>
    /// The end coordinates are exclusive. For a 128 × 128 sprite the middle is 64 × 64 = 4096
    /// pixels, so a share above 0.25 needs more than 1024 with an alpha of at least 250.
    /// </summary>
    private static float SolidShare(Texture texture, int x0, int y0, int x1, int y1)
    {
        int solid = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
            if (Pixel(texture, x, y).A >= 250) solid++;
        return solid / (float)((x1 - x0) * (y1 - y0));
    }

    /// <summary>
    /// Allows a difference of 2 per channel for rounding. Where the actual pixel is fully clear its
    /// colour is ignored, since it cannot be seen.
    /// </summary>
    private static void AssertClose((byte R, byte G, byte B, byte A) expected, (byte R, byte G, byte B, byte A) actual, string name, int x, int y)
    {
        bool close = Math.Abs(expected.A - actual.A) <= 2
                     && (actual.A == 0 || (Math.Abs(expected.R - actual.R) <= 2 && Math.Abs(expected.G - actual.G) <= 2 && Math.Abs(expected.B - actual.B) <= 2));
        Assert.True(close, $"{name} changes along its stretched part at ({x}, {y}): {expected} vs {actual}");
    }
}
