namespace Desktop.Ui;

/// <summary>
/// One font file at a ladder of pixel sizes, each loaded the first time it is drawn or measured, so start-up pays
/// only for the sizes its screen shows. A size that fails to load gives way to its neighbours.
/// </summary>
internal sealed class FaceSizes : IDisposable
{
    readonly string path;
    readonly int[] sizes;
    readonly FontFace?[] faces;
    readonly bool[] tried;

    public FaceSizes(string path, int[] sizes)
    {
        this.path = path;
        this.sizes = sizes;
        faces = new FontFace?[sizes.Length];
        tried = new bool[sizes.Length];
    }

    /// <summary>The smallest size of at least <paramref name="pixels"/>, else the largest there is; null when none loads.</summary>
    public FontFace? AtLeast(float pixels)
    {
        for (int i = 0; i < sizes.Length; i++)
        {
            if (sizes[i] >= pixels && At(i) is { } face)
            {
                return face;
            }
        }

        return Largest();
    }

    /// <summary>The largest size that loads; null when none does.</summary>
    public FontFace? Largest()
    {
        for (int i = sizes.Length - 1; i >= 0; i--)
        {
            if (At(i) is { } face)
            {
                return face;
            }
        }

        return null;
    }

    public void Dispose()
    {
        for (int i = 0; i < faces.Length; i++)
        {
            faces[i]?.Dispose();
            faces[i] = null;
        }
    }

    FontFace? At(int i)
    {
        if (!tried[i])
        {
            tried[i] = true;
            faces[i] = FontFace.Load(path, sizes[i]);
        }

        return faces[i];
    }
}
