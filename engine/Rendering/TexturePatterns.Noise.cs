namespace Engine.Rendering;

public static partial class TexturePatterns
{
    /// <summary>Smooth blotches blending two colours, <paramref name="cells"/> lattice cells across the width.</summary>
    public static TextureImage ValueNoise(int width, int height, int seed, int cells, Color low, Color high) =>
        FractalNoise(width, height, seed, cells, low, high, octaves: 1);

    /// <summary>
    /// Octaves of value noise, each twice as fine and <paramref name="persistence"/> as strong: grass, dirt, rock.
    /// <paramref name="cells"/> is the coarsest octave's count of lattice cells across the width.
    /// </summary>
    public static TextureImage FractalNoise(int width, int height, int seed, int cells, Color low, Color high, int octaves = 4, float persistence = 0.5f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cells);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(octaves);
        (float scale, int cellsX, int cellsY) = Lattice(width, height, cells);
        return Generate(width, height, "noise", (x, y) =>
            Color.Lerp(low, high, LatticeNoise.Fractal(x * scale, y * scale, cellsX, cellsY, octaves, persistence, seed)));
    }

    // Square lattice cells, as many down as fit, so the noise wraps on both edges.
    static (float Scale, int CellsX, int CellsY) Lattice(int width, int height, int cells)
    {
        int cellsY = Math.Max(1, (int)MathF.Round((float)cells * height / width));
        return ((float)cells / width, cells, cellsY);
    }
}
