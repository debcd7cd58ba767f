using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A texture on the GPU, with mipmaps or without (the interface draws near its own size), and the image version it
/// holds. Mipmaps are made in code and uploaded with the image: a software driver makes them far slower.
/// </summary>
internal sealed unsafe class UploadedTexture
{
    readonly bool mipmaps;

    public UploadedTexture(TextureImage image, bool mipmaps)
    {
        this.mipmaps = mipmaps;
        Load(image);
    }

    public Texture2D Texture;

    public int Version { get; private set; }

    public long LastUsedFrame { get; set; }

    public void Refresh(TextureImage image)
    {
        if (mipmaps)
        {
            // Every level changes with the image, so it goes up whole again.
            Raylib.UnloadTexture(Texture);
            Load(image);
            return;
        }

        fixed (Color32* pixels = image.Pixels)
        {
            Raylib.UpdateTexture(Texture, pixels);
        }

        Version = image.Version;
    }

    void Load(TextureImage image)
    {
        var levels = mipmaps ? MipChain.Make(image) : null;
        fixed (Color32* pixels = levels is null ? image.Pixels : levels)
        {
            var cpu = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = levels is null ? 1 : MipChain.LevelCount(image.Width, image.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture = Raylib.LoadTextureFromImage(cpu);
        }

        if (Texture.Id == 0)
        {
            Log.Warning($"The texture {(image.Name.Length > 0 ? image.Name : "(unnamed)")} ({image.Width}x{image.Height}) did not go to the GPU; it draws blank.");
        }

        Raylib.SetTextureWrap(Texture, image.Wrap == Engine.Rendering.TextureWrap.Clamp ? Raylib_cs.TextureWrap.Clamp : Raylib_cs.TextureWrap.Repeat);
        Raylib.SetTextureFilter(Texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Version = image.Version;
    }
}
