using Engine.Diagnostics;
using Engine.Ui;

namespace Desktop.Ui;

/// <summary>
/// The label fonts: a system sans-serif, regular and bold, each at a few sizes (the nearest larger one is drawn and
/// scaled down), baked ahead on a worker or when first needed, or raylib's built-in font when no TrueType file is found.
/// Measures characters for layout with the largest size. A face goes to the GPU only on the thread that draws: a
/// label laid out on a worker (the level warm-up's hosts) is measured by the headless estimate instead, since a face
/// tried there would fail to upload and stay missing for good.
/// </summary>
internal sealed class FontSet : ITextMeasurer, IDisposable
{
    static readonly int[] Sizes = [18, 28, 42, 64, 96];

    readonly FaceSizes? regular;
    readonly FaceSizes? bold;
    readonly int drawThread = Environment.CurrentManagedThreadId;
    FontFace? builtIn;
    bool toldStandIn;

    FontSet(FaceSizes? regular, FaceSizes? bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    public float LineHeight => 1.2f;

    /// <summary>Starts finding and baking the faces on a worker, so the first frame that shows text finds them ready.</summary>
    public static void Prepare() => FontShelf.Prepare(Sizes);

    /// <summary>False when only raylib's built-in font is there.</summary>
    public bool HasTrueType => regular is not null;

    /// <summary>Finds the system's fonts, or uses only raylib's own when <paramref name="builtInOnly"/> (to see the game with it).</summary>
    public static FontSet Load(bool builtInOnly = false)
    {
        var (regularPath, boldPath) = builtInOnly ? (null, null) : FontShelf.Files;
        var bold = boldPath is null ? null : new FaceSizes(boldPath, Sizes);
        var regular = regularPath is null ? bold : new FaceSizes(regularPath, Sizes);
        if (regular is null && !builtInOnly)
        {
            Log.Warning("No TrueType font found; labels use raylib's built-in font.");
        }

        return new FontSet(regular, bold);
    }

    /// <summary>The face to draw at a pixel height, and whether bold must be faked by drawing twice.</summary>
    public (FontFace Face, bool FakeBold) Pick(float pixels, bool wantBold)
    {
        bool haveBold = wantBold && bold is not null;
        var sizes = haveBold ? bold : regular;
        var face = sizes?.AtLeast(pixels * 0.9f);
        if (face is null && haveBold)
        {
            face = regular?.AtLeast(pixels * 0.9f);
            haveBold = false;
        }

        if (face is null && HasTrueType && !toldStandIn)
        {
            toldStandIn = true;
            Log.Warning("A label is drawn in raylib's built-in font: no size of the TrueType face loaded.");
        }

        return (face ?? BuiltIn(), wantBold && !haveBold);
    }

    public float Advance(char character, bool bold) =>
        Environment.CurrentManagedThreadId == drawThread
            ? Largest(bold).Advance(character)
            : FixedAdvanceMeasurer.Instance.Advance(character, bold);

    public void Dispose()
    {

        regular?.Dispose();
        if (!ReferenceEquals(bold, regular))
        {
            bold?.Dispose();
        }

        builtIn?.Dispose();
        builtIn = null;
    }

    FontFace Largest(bool wantBold) =>
        (wantBold ? bold?.Largest() : null) ?? regular?.Largest() ?? BuiltIn();

    FontFace BuiltIn() => builtIn ??= FontFace.BuiltIn();
}
