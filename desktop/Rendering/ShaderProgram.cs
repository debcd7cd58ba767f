using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A compiled program with a raylib material that carries it, and the uniform locations the renderer sets.
/// GLSL 330 first, GLSL 100 when the driver refuses it, raylib's own shader as a last resort.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    ShaderProgram(string name, Shader shader)
    {
        Name = name;
        Shader = shader;
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
        Emission = Location("emission");
        TexScale = Location("texScale");
        Tint = Location("tint");
        WorldUv = Location("worldUv");
        Lighting = new LightingLocations(this);

        // Raylib binds a material's second map to unit 1 and names it to the program through this slot.
        if (Compiled)
        {
            Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Location("shadowMap");
        }
    }

    public string Name { get; }

    public Shader Shader { get; }

    public Material Material;

    public int Emission { get; }

    public int TexScale { get; }

    public int Tint { get; }

    public int WorldUv { get; }

    /// <summary>Whether the driver took this program (else raylib's plain shader stands in).</summary>
    public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Gives the program the sun's shadow map on texture unit 1.</summary>
    public void SetShadowMap(Texture2D depth) => Material.Maps[(int)MaterialMapIndex.Metalness].Texture = depth;

    public LightingLocations Lighting { get; }

    public static ShaderProgram Load(string name, string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Usable(shader))
        {
            Log.Warning($"The {name} shader did not compile as GLSL 330; trying GLSL 100.");
            shader = Raylib.LoadShaderFromMemory(GlslDowngrade.ToGlsl100(vertex, fragment: false), GlslDowngrade.ToGlsl100(fragment, fragment: true));
        }

        if (!Usable(shader))
        {
            Log.Error($"The {name} shader did not compile; drawing it with raylib's plain shader.");
            shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }

        return new ShaderProgram(name, shader);
    }

    public int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    public void SetColor(Engine.Rendering.Color color, Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibMath.ToRaylib(color);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    public void Dispose()
    {
        if (Shader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(Shader);
        }

        // The maps array is raylib's; the shader was unloaded above (or is raylib's own).
        Raylib.MemFree(Material.Maps);
    }

    static bool Usable(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
}
