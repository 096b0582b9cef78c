namespace Pralinovia.Desktop;

/// <summary>What the last frame cost to draw.</summary>
/// <param name="Quads">Quads handed to the GPU batch, glyphs included.</param>
/// <param name="TextureSwitches">Times the texture changed between quads: at most one draw call each.</param>
/// <param name="GlyphAtlasSize">Side of the glyph texture in pixels.</param>
/// <param name="GlyphAtlasResets">Times since the start that the glyph texture filled up and started over.</param>
/// <param name="DrawCalls">Batches the window library submitted: a texture change, a clip change or a full buffer starts one.</param>
public readonly record struct DrawStats(int Quads, int TextureSwitches, int GlyphAtlasSize, int GlyphAtlasResets, int DrawCalls);
