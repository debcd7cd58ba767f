using Engine.Diagnostics;
using Engine.Ui;

namespace Desktop.Ui;

/// <summary>
/// The label fonts: a system sans-serif, regular and bold, each at a few sizes (the nearest larger one is drawn and
/// scaled down), or raylib's built-in font when no TrueType file is found. Measures characters for layout.
/// </summary>
internal sealed class FontSet : ITextMeasurer, IDisposable
{
    static readonly int[] Sizes = [18, 28, 42, 64, 96];

    readonly List<FontFace> regular;
    readonly List<FontFace> bold;

    FontSet(List<FontFace> regular, List<FontFace> bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    public float LineHeight => 1.2f;

    /// <summary>False when only raylib's built-in font is there.</summary>
    public bool HasTrueType => bold.Count > 0 || regular.Count > 1;

    /// <summary>Loads the system's fonts, or only raylib's own when <paramref name="builtInOnly"/> (to see the game with it).</summary>
    public static FontSet Load(bool builtInOnly = false)
    {
        var regular = builtInOnly ? new List<FontFace>() : LoadSizes(FontFinder.Regular());
        var bold = builtInOnly ? new List<FontFace>() : LoadSizes(FontFinder.Bold());
        if (regular.Count == 0 && bold.Count > 0)
        {
            regular.AddRange(bold);
        }

        if (regular.Count == 0 && !builtInOnly)
        {
            Log.Warning("No TrueType font found; labels use raylib's built-in font.");
        }

        if (regular.Count == 0)
        {
            regular.Add(FontFace.BuiltIn());
        }

        return new FontSet(regular, bold);
    }

    /// <summary>The face to draw at a pixel height, and whether bold must be faked by drawing twice.</summary>
    public (FontFace Face, bool FakeBold) Pick(float pixels, bool wantBold)
    {
        var faces = wantBold && bold.Count > 0 ? bold : regular;
        foreach (var face in faces)
        {
            if (face.BaseSize >= pixels * 0.9f)
            {
                return (face, wantBold && bold.Count == 0);
            }
        }

        return (faces[^1], wantBold && bold.Count == 0);
    }

    public float Advance(char character, bool bold) => Largest(bold).Advance(character);

    public void Dispose()
    {
        foreach (var face in regular.Concat(bold).Distinct())
        {
            face.Dispose();
        }

        regular.Clear();
        bold.Clear();
    }

    FontFace Largest(bool wantBold) => wantBold && bold.Count > 0 ? bold[^1] : regular[^1];

    static List<FontFace> LoadSizes(string? path)
    {
        var faces = new List<FontFace>();
        if (path is null)
        {
            return faces;
        }

        foreach (int size in Sizes)
        {
            if (FontFace.Load(path, size) is { } face)
            {
                faces.Add(face);
            }
        }

        return faces;
    }
}
