using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Meshes and textures on the GPU, uploaded on first use and again when their version moves on. What has not
/// been drawn for a while is unloaded, so meshes made and dropped by the game do not pile up.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    const long UnusedFrames = 600;

    readonly Dictionary<Engine.Rendering.Mesh, UploadedMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<TextureImage, UploadedTexture> textures = new(ReferenceEqualityComparer.Instance);
    readonly List<object> stale = new();
    readonly bool mipmaps;
    long frame;

    /// <summary>A cache whose textures get mipmaps, or none for what is drawn near its own size.</summary>
    public GpuCache(bool mipmaps = true)
    {
        this.mipmaps = mipmaps;
    }

    public int Uploads { get; private set; }

    public void BeginFrame()
    {
        frame++;
        Uploads = 0;
        // The sweep's comparison is strict: an entry last used on frame 300 survives the sweep at
        // 900 (exactly 600 frames) and goes at 1200.
        if (frame % 300 == 0)
        {
            Sweep();
        }
    }

    public UploadedMesh Mesh(Engine.Rendering.Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var uploaded) || uploaded.Version != mesh.Version)
        {
            uploaded?.Unload();
            uploaded = new UploadedMesh(mesh);
            meshes[mesh] = uploaded;
            Uploads++;
        }

        uploaded.LastUsedFrame = frame;
        return uploaded;
    }

    public Texture2D Texture(TextureImage image)
    {
        if (!textures.TryGetValue(image, out var uploaded))
        {
            uploaded = new UploadedTexture(image, mipmaps);
            textures[image] = uploaded;
            Uploads++;
        }
        else if (uploaded.Version != image.Version)
        {
            uploaded.Refresh(image);
            Uploads++;
        }

        uploaded.LastUsedFrame = frame;
        return uploaded.Texture;
    }

    public void Dispose()
    {
        foreach (var m in meshes.Values)
        {
            m.Unload();
        }

        foreach (var t in textures.Values)
        {
            Raylib.UnloadTexture(t.Texture);
        }

        meshes.Clear();
        textures.Clear();
    }

    void Sweep()
    {
        foreach (var (key, value) in meshes)
        {
            if (frame - value.LastUsedFrame > UnusedFrames)
            {
                stale.Add(key);
            }
        }

        foreach (var (key, value) in textures)
        {
            if (frame - value.LastUsedFrame > UnusedFrames)
            {
                stale.Add(key);
            }
        }

        // The keys were gathered first so that neither dictionary changes while it is being
        // enumerated.
        foreach (var key in stale)
        {
            if (key is Engine.Rendering.Mesh mesh && meshes.Remove(mesh, out var m))
            {
                m.Unload();
            }
            else if (key is TextureImage image && textures.Remove(image, out var t))
            {
                Raylib.UnloadTexture(t.Texture);
            }
        }

        stale.Clear();
    }
}
