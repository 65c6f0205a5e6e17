/*
 * Checks the cache that makes a font atlas, keeps it as a file in a folder and reads it back on
 * later calls. Each test has a temporary folder of its own, deleted in Dispose, and so starts with
 * nothing kept. What the cache returns is compared with an atlas made straight from the font.
 */
using ToyHeap.Desktop.Fonts;

namespace ToyHeap.Game.Tests.Desktop;

/// <summary>The font atlas kept in the data folder with its mipmaps: made once, read back the same, made again when its file is spoilt.</summary>
public sealed class FontAtlasCacheTests : IDisposable
{
    private static readonly string Font = Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "Quicksand-Bold.ttf");
    /// <summary>
    /// Made at the first use and then shared by the tests, so this reference atlas is built only
    /// once.
    /// </summary>
    private static readonly Lazy<FontAtlasSource> Made = new(() => FontAtlasSource.Of(FontAtlasImage.Make(File.ReadAllBytes(Font))!));

    private readonly string _folder = Directory.CreateTempSubdirectory("toyheap-atlas-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string[] Kept() => Directory.GetFiles(_folder, "font-atlas-*");

    private static void AssertSame(FontAtlasSource expected, FontAtlasSource actual)
    {
        Assert.Equal((expected.Width, expected.Height, expected.Levels), (actual.Width, actual.Height, actual.Levels));
        Assert.Equal(expected.Glyphs, actual.Glyphs);
        Assert.Equal(expected.Recs, actual.Recs);
        Assert.True(expected.Pixels.SequenceEqual(actual.Pixels), "the atlas or its mipmaps differ");
    }

    [Fact]
    public void The_first_start_keeps_the_atlas_and_later_starts_read_back_exactly_what_it_made()
    {
        var first = FontAtlasCache.GetOrMake(Font, _folder)!;
        AssertSame(Made.Value, first);
        var file = Assert.Single(Kept());
        var written = File.GetLastWriteTimeUtc(file);

        var second = FontAtlasCache.GetOrMake(Font, _folder)!;
        AssertSame(Made.Value, second);
        // An unchanged write time shows that the second call did not write the file again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(Assert.Single(Kept())));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("a byte too many")]
    [InlineData("another glyph count")]
    [InlineData("another mipmap count")]
    public void A_spoilt_file_is_made_again_and_replaced(string spoilt)
    {
        FontAtlasCache.GetOrMake(Font, _folder);
        var file = Assert.Single(Kept());
        var bytes = File.ReadAllBytes(file);
        // The glyph count is the Int32 at byte 8 and the mipmap count the one at byte 12. Changing
        // either by one keeps the file's length, so a check of the length alone would not notice.
        byte[] damaged = spoilt switch
        {
            "empty" => [],
            "cut short" => bytes[..(bytes.Length / 2)],
            "a byte too many" => [.. bytes, 0],
            "another glyph count" => [.. bytes[..8], .. BitConverter.GetBytes(BitConverter.ToInt32(bytes, 8) + 1), .. bytes[12..]],
            _ => [.. bytes[..12], .. BitConverter.GetBytes(BitConverter.ToInt32(bytes, 12) - 1), .. bytes[16..]],
        };
        File.WriteAllBytes(file, damaged);

        AssertSame(Made.Value, FontAtlasCache.GetOrMake(Font, _folder)!);
        // The new file must match the first byte for byte, so making the atlas has to give the
        // same result each time.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Kept())));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task What_is_not_a_plain_file_in_the_atlas_place_is_not_read_and_the_atlas_is_made(string standIn)
    {
        if (standIn == "pipe" && OperatingSystem.IsWindows()) return;
        FontAtlasCache.GetOrMake(Font, _folder);
        var file = Assert.Single(Kept());
        File.Delete(file);
        if (standIn == "folder") Directory.CreateDirectory(file);
        else
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [file]);
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Opening a pipe waits for a writer that never comes: a read would hold the start for ever.
        var made = await Task.Run(() => FontAtlasCache.GetOrMake(Font, _folder)).WaitAsync(TimeSpan.FromSeconds(60));
        AssertSame(Made.Value, made!);
    }

    [Fact]
    public void Another_font_file_has_its_own_key_and_an_unreadable_font_gives_no_atlas()
    {
        var font = File.ReadAllBytes(Font);
        byte[] changed = [.. font];
        // Flips one bit and keeps the length, so the key must depend on the content of the font.
        changed[^1] ^= 1;
        Assert.NotEqual(FontAtlasCache.Key(font), FontAtlasCache.Key(changed));
        Assert.Null(FontAtlasCache.GetOrMake(Path.Combine(_folder, "missing.ttf"), _folder));
        // The failed call must leave no atlas file behind.
        Assert.Empty(Kept());
    }
}
