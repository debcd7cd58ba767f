using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// A font atlas with every glyph grown by a few pixels in every direction (a square spread of its coverage), in the
/// atlas's own layout: a label's outline is then one pass of its glyph quads instead of eight offset copies.
/// The spread stays inside the padding the atlas keeps round each glyph.
/// </summary>
internal static unsafe class OutlineAtlas
{
    public static Texture2D Make(Texture2D atlas, int radius)
    {
        var image = Raylib.LoadImageFromTexture(atlas);
        var colors = Raylib.LoadImageColors(image);
        int w = image.Width, h = image.Height;
        var alpha = new byte[w * h];
        var spread = new byte[w * h];
        for (int i = 0; i < alpha.Length; i++)
        {
            alpha[i] = colors[i].A;
        }

        // A square spread is a row pass and a column pass of the largest value within the radius.
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte most = 0;
                for (int k = Math.Max(0, x - radius); k <= Math.Min(w - 1, x + radius); k++)
                {
                    most = Math.Max(most, alpha[(y * w) + k]);
                }

                spread[(y * w) + x] = most;
            }
        }

        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                byte most = 0;
                for (int k = Math.Max(0, y - radius); k <= Math.Min(h - 1, y + radius); k++)
                {
                    most = Math.Max(most, spread[(k * w) + x]);
                }

                colors[(y * w) + x] = new Color(255, 255, 255, (int)most);
            }
        }

        var grown = new Image { Data = colors, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(grown);
        if (texture.Id == 0)
        {
            Log.Warning($"A text outline atlas ({w}x{h}, {radius} px) did not go to the GPU; outlined labels draw without it.");
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
        return texture;
    }
}
