/*
 * Copies a TextureImage's pixels to the GPU, in the constructor or later through Refresh; both end
 * in Finish, which rebuilds the mipmaps and records the version uploaded.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A texture on the GPU with mipmaps, and the image version it holds.</summary>
internal sealed unsafe class UploadedTexture
{
    public UploadedTexture(TextureImage image)
    {
        fixed (Color32* pixels = image.Pixels)
        {
            var cpu = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture = Raylib.LoadTextureFromImage(cpu);
        }

        Raylib.SetTextureWrap(Texture, image.Wrap == Engine.Rendering.TextureWrap.Clamp ? Raylib_cs.TextureWrap.Clamp : Raylib_cs.TextureWrap.Repeat);
        Finish(image);
    }

    public Texture2D Texture;

    public int Version { get; private set; }

    public long LastUsedFrame { get; set; }

    public void Refresh(TextureImage image)
    {
        // Raylib reads as many pixels as the texture's own width and height ask for, so the image
        // must keep its first size.
        fixed (Color32* pixels = image.Pixels)
        {
            Raylib.UpdateTexture(Texture, pixels);
        }

        Finish(image);
    }

    void Finish(TextureImage image)
    {
        // An upload fills only the base level, so the smaller ones are rebuilt before trilinear
        // filtering blends them.
        Raylib.GenTextureMipmaps(ref Texture);
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        Version = image.Version;
    }
}
