using System.IO.Hashing;
using System.Text;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// Keeps the font's distance-field atlas in the data folder with its mipmaps, as the texture takes them, so only the
/// first start pays for making it and later ones read one file. The file is named by a hash of everything the atlas
/// is made from (the font file, the glyphs, the sizes, the file's layout), so a changed font or setting makes a new
/// one; a file that cannot be read is made again.
/// </summary>
internal static class FontAtlasCache
{
    private const string Prefix = "font-atlas-";
    private const string Extension = ".bin";
    // Raised whenever the making or the file layout changes.
    private const int Version = 3;

    /// <summary>The atlas of the font at <paramref name="fontPath"/>, from <paramref name="folder"/> when it holds it; null when the font cannot be read.</summary>
    public static FontAtlasSource? GetOrMake(string fontPath, string? folder)
    {
        byte[] font;
        try { font = File.ReadAllBytes(fontPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (folder == null) return Make(font);

        string path = Path.Combine(folder, Prefix + Key(font) + Extension);
        if (TryRead(path) is { } cached) return cached;
        var made = Make(font);
        if (made != null) Write(path, made);
        return made;
    }

    private static FontAtlasSource? Make(byte[] font) => FontAtlasImage.Make(font) is { } image ? FontAtlasSource.Of(image) : null;

    /// <summary>
    /// A hash of the font file and every setting the atlas is made with. It only tells a changed input from the
    /// same one, so it need not be a cryptographic one, whose library would stay loaded for the process's life.
    /// </summary>
    public static string Key(byte[] font)
    {
        var settings = $"{Version};{FontAtlas.RasterSize};{FontAtlas.Padding};{FontAtlas.Spread};{string.Join(',', FontAtlas.Codepoints)}";
        var hash = new XxHash128();
        hash.Append(font);
        hash.Append(Encoding.UTF8.GetBytes(settings));
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    // The largest atlas kept, in pixels.
    private const long MaxPixels = 64L * 1024 * 1024;

    private static readonly int HeadBytes = 16 + FontAtlas.Codepoints.Length * 32;

    // The header, every glyph's metrics and rectangle, and the mipmaps of the largest atlas (under 2 bytes a pixel).
    private static readonly long MaxFileBytes = HeadBytes + MaxPixels * 2;

    // Read in pieces, the texture's bytes straight where they are sent from: a copy of the whole file would double it.
    private static FontAtlasSource? TryRead(string path)
    {
        try
        {
            if (!PlainFile.IsOccupied(path)) return null;
            // Read only as a plain file: a pipe or a device in its place would hold the start for ever.
            if (PlainFile.TryOpenRead(path, MaxFileBytes, out var stream) is { } refusal)
            {
                EngineLog.Warning("The font atlas [{0}] could not be read, error [{1}]; making it again", path, refusal);
                return null;
            }
            using var file = stream;
            // The header and the glyphs first: the file is opened unbuffered.
            var head = new byte[HeadBytes];
            if (file.Length < head.Length) return null;
            file.ReadExactly(head);
            using var reader = new BinaryReader(new MemoryStream(head));
            int width = reader.ReadInt32(), height = reader.ReadInt32(), count = reader.ReadInt32(), levels = reader.ReadInt32();
            if (width <= 0 || height <= 0 || count != FontAtlas.Codepoints.Length || (long)width * height > MaxPixels) return null;
            if (file.Length != head.Length + AtlasMipmaps.ChainBytes(width, height, out int expectedLevels) || levels != expectedLevels) return null;
            var glyphs = new GlyphMetrics[count];
            var recs = new Rectangle[count];
            for (int i = 0; i < count; i++)
            {
                glyphs[i] = new GlyphMetrics(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                recs[i] = new Rectangle(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            }
            var source = FontAtlasSource.Blank(width, height, glyphs, recs);
            try { file.ReadExactly(source.Pixels); }
            catch
            {
                source.Dispose();
                throw;
            }
            return source;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The font atlas [{0}] could not be read, error [{1}]; making it again", path, e.Message);
            return null;
        }
    }

    // Written beside and moved in, so a start that is cut short leaves no half file; older atlases are removed.
    private static void Write(string path, FontAtlasSource atlas)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var writer = new BinaryWriter(File.Create(temporary)))
            {
                writer.Write(atlas.Width);
                writer.Write(atlas.Height);
                writer.Write(atlas.Glyphs.Length);
                writer.Write(atlas.Levels);
                for (int i = 0; i < atlas.Glyphs.Length; i++)
                {
                    var (codepoint, offsetX, offsetY, advanceX) = atlas.Glyphs[i];
                    writer.Write(codepoint);
                    writer.Write(offsetX);
                    writer.Write(offsetY);
                    writer.Write(advanceX);
                    writer.Write(atlas.Recs[i].X);
                    writer.Write(atlas.Recs[i].Y);
                    writer.Write(atlas.Recs[i].Width);
                    writer.Write(atlas.Recs[i].Height);
                }
                writer.Write(atlas.Pixels);
            }
            File.Move(temporary, path, overwrite: true);
            foreach (var old in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Prefix + "*" + Extension))
                if (old != path) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The font atlas [{0}] could not be kept, error [{1}]; the next start makes it again", path, e.Message);
        }
    }
}
