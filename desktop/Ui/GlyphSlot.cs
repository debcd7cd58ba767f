using Raylib_cs;

namespace Desktop.Ui;

/// <summary>One character of a loaded font: its place in the atlas (padding included) and its metrics in atlas pixels.</summary>
internal readonly record struct GlyphSlot(Rectangle Source, float OffsetX, float OffsetY, float Advance);
