namespace Engine.Rendering;

public static partial class TexturePatterns
{
    /// <summary>
    /// A running bond of <paramref name="columns"/> × <paramref name="rows"/> bricks (every other row offset by
    /// half a brick, so an even row count tiles), mortar lines <paramref name="mortarWidth"/> pixels wide,
    /// each brick's shade varied by up to ±<paramref name="variation"/>. Not <paramref name="staggered"/>, it
    /// makes a grid of tiles.
    /// </summary>
    public static TextureImage Bricks(
        int width,
        int height,
        int columns,
        int rows,
        Color brick,
        Color mortar,
        int seed,
        int mortarWidth = 2,
        float variation = 0.12f,
        bool staggered = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        float brickWidth = (float)width / columns;
        float brickHeight = (float)height / rows;
        return Generate(width, height, staggered ? "bricks" : "tiles", (x, y) =>
        {
            int row = (int)(y / brickHeight);
            float shifted = x + (staggered && row % 2 == 1 ? brickWidth * 0.5f : 0f);
            int column = (int)(shifted / brickWidth) % columns;
            float inX = shifted % brickWidth;
            float inY = y - (row * brickHeight);
            if (inX < mortarWidth || inY < mortarWidth)
            {
                return mortar;
            }

            return brick.Scaled(Shade(column, row, seed, variation) + Grain(x, y, seed));
        });
    }

    /// <summary>
    /// Horizontal boards, <paramref name="planks"/> down the image, each with a seeded shade, a butt joint at a
    /// seeded place and grain stretched along the board; <paramref name="gap"/> colours the joints.
    /// </summary>
    public static TextureImage Planks(int width, int height, int planks, Color wood, Color gap, int seed, float variation = 0.12f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(planks);
        float plankHeight = (float)height / planks;
        int grainRows = planks * 6;
        return Generate(width, height, "planks", (x, y) =>
        {
            int plank = (int)(y / plankHeight);
            float inY = y - (plank * plankHeight);
            int joint = (int)(LatticeNoise.Hash(plank, -1, seed) * width);
            if (inY < 1f || x == joint)
            {
                return gap;
            }

            // Either side of the joint is another board, so it gets its own shade.
            int board = (plank * 2) + (x > joint ? 1 : 0);
            float grain = LatticeNoise.Fractal(x * 3f / width, y * (float)grainRows / height, 3, grainRows, 3, 0.5f, seed);
            return wood.Scaled(Shade(board, plank, seed, variation) + ((grain - 0.5f) * 0.3f));
        });
    }

    static float Shade(int column, int row, int seed, float variation) =>
        1f + ((LatticeNoise.Hash(column, row, seed) - 0.5f) * 2f * variation);

    // A faint per-pixel roughness so flat colour areas do not look plastic.
    static float Grain(int x, int y, int seed) => (LatticeNoise.Hash(x, y, seed ^ 0x5bd1e995) - 0.5f) * 0.06f;
}
