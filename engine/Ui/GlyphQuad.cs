using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A placed character of a text: six vertices of the mesh from <see cref="FirstVertex"/> make its em box
/// (top left, top right, bottom right, top left, bottom right, bottom left), <see cref="Size"/> units tall.
/// </summary>
public readonly record struct GlyphQuad(int Codepoint, int FirstVertex, float Size, Vector2 TopLeft);
