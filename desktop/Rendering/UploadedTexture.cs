using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A texture on the GPU, with mipmaps or without (the interface draws near its own size), and the image version it holds.</summary>
internal sealed unsafe class UploadedTexture
{
    readonly bool mipmaps;

    public UploadedTexture(TextureImage image, bool mipmaps)
    {
        this.mipmaps = mipmaps;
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
        fixed (Color32* pixels = image.Pixels)
        {
            Raylib.UpdateTexture(Texture, pixels);
        }

        Finish(image);
    }

    void Finish(TextureImage image)
    {
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref Texture);
        }

        Raylib.SetTextureFilter(Texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Version = image.Version;
    }
}
