namespace ToyHeap.Desktop.Fonts;

/// <summary>How one glyph of an atlas is placed: its character and its offset and advance in atlas pixels.</summary>
internal readonly record struct GlyphMetrics(int Codepoint, int OffsetX, int OffsetY, int AdvanceX);
