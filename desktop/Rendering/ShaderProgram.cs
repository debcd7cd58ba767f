using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A compiled program with a raylib material that carries it, and the uniform locations the renderer sets.
/// GLSL 330 first, GLSL 100 when the driver refuses it, raylib's own shader as a last resort. A value set through
/// it is remembered per location and not sent again while it stays the same: a program keeps its uniforms, and each
/// send costs the driver a program switch as well.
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
        Palette = Location("palette");
        Lighting = new LightingLocations(this);

        // Raylib binds a material's second map to unit 1 and names it to the program through this slot.
        if (Compiled)
        {
            Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Location("shadowMap");
        }
    }

    // Uniform locations are small numbers: the ones past this are sent every time.
    const int RememberedLocations = 64;

    readonly Vector4[] last = new Vector4[RememberedLocations];
    readonly bool[] known = new bool[RememberedLocations];
    readonly Vector4[] lastPalette = new Vector4[ShaderSources.PaletteSize];
    int paletteCount;
    Matrix4x4 lastMatrix;
    int matrixLocation;
    bool matrixKnown;

    public string Name { get; }

    public Shader Shader { get; }

    public Material Material;

    public int Emission { get; }

    public int TexScale { get; }

    public int Tint { get; }

    public int WorldUv { get; }

    /// <summary>The colours of a mesh drawn whole, one a sub-mesh.</summary>
    public int Palette { get; }

    /// <summary>False to send every value, as a plain program does.</summary>
    public bool SkipsRepeats { get; set; } = true;

    /// <summary>Values sent to the driver since the program was made, and values not sent as they were already there.</summary>
    public static long Sent { get; private set; }

    public static long Skipped { get; private set; }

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

    public void Set(int location, float value)
    {
        if (Changed(location, new Vector4(value, 0f, 0f, 0f)))
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        }
    }

    public void Set(int location, int value)
    {
        if (Changed(location, new Vector4(value, 0f, 0f, 0f)))
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);
        }
    }

    public void Set(int location, Vector2 value)
    {
        if (Changed(location, new Vector4(value, 0f, 0f)))
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);
        }
    }

    public void Set(int location, Vector3 value)
    {
        if (Changed(location, new Vector4(value, 0f)))
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }
    }

    public void Set(int location, Vector4 value)
    {
        if (Changed(location, value))
        {
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
        }
    }

    public void Set(int location, Matrix4x4 value)
    {
        if (location < 0)
        {
            return;
        }

        if (SkipsRepeats && matrixKnown && matrixLocation == location && lastMatrix == value)
        {
            Skipped++;
            return;
        }

        matrixKnown = true;
        matrixLocation = location;
        lastMatrix = value;
        Sent++;
        Raylib.SetShaderValueMatrix(Shader, location, value);
    }

    /// <summary>Sets the palette's first <paramref name="colours"/>.Length colours.</summary>
    public void SetPalette(ReadOnlySpan<Vector4> colours)
    {
        if (Palette < 0)
        {
            return;
        }

        if (SkipsRepeats && colours.Length <= paletteCount && colours.SequenceEqual(lastPalette.AsSpan(0, colours.Length)))
        {
            Skipped++;
            return;
        }

        colours.CopyTo(lastPalette);
        paletteCount = colours.Length;
        Sent++;
        fixed (Vector4* values = colours)
        {
            Raylib.SetShaderValueV(Shader, Palette, values, ShaderUniformDataType.Vec4, colours.Length);
        }
    }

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

    /// <summary>Whether <paramref name="value"/> has to be sent to <paramref name="location"/>, remembering it if so.</summary>
    bool Changed(int location, Vector4 value)
    {
        if (location < 0)
        {
            return false;
        }

        if (location >= last.Length)
        {
            Sent++;
            return true;
        }

        if (SkipsRepeats && known[location] && last[location] == value)
        {
            Skipped++;
            return false;
        }

        known[location] = true;
        last[location] = value;
        Sent++;
        return true;
    }

    static bool Usable(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
}
