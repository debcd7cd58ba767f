/*
 * Names the vertex colours that props and buildings are tinted with. A colour is also a key:
 * SurfaceSort matches its exact value to pick the surface, and so the texture, of each triangle.
 * Its table reads these fields, so editing a value here carries over, but two entries with equal
 * values would share one surface.
 */
using Engine.Rendering;

namespace Game.Scenes.Level.Environments;

/// <summary>Vertex colours of the props, by what they are made of.</summary>
public static class Tint
{
    public static Color32 Rgb(byte r, byte g, byte b) => new(r, g, b);

    public static readonly Color32 Adobe = Rgb(214, 176, 126);
    public static readonly Color32 AdobeDark = Rgb(170, 128, 86);
    /// <summary>
    /// Absent from SurfaceSort's table, so it draws as Painted; the same goes for the window,
    /// frame, plinth, door, shutter and sign colours below.
    /// </summary>
    public static readonly Color32 Opening = Rgb(48, 40, 36);
    public static readonly Color32 Bark = Rgb(120, 84, 52);
    public static readonly Color32 Palm = Rgb(84, 150, 60);
    public static readonly Color32 Pine = Rgb(46, 104, 60);
    public static readonly Color32 GrassDark = Rgb(50, 78, 38);
    public static readonly Color32 GrassLight = Rgb(88, 114, 56);
    public static readonly Color32 Snow = Rgb(236, 242, 248);
    public static readonly Color32 Stone = Rgb(150, 146, 138);
    public static readonly Color32 Wood = Rgb(156, 112, 66);
    public static readonly Color32 WoodDark = Rgb(104, 72, 44);
    public static readonly Color32 Canvas = Rgb(176, 168, 120);
    public static readonly Color32 Olive = Rgb(96, 110, 64);
    /// <summary>
    /// Counts as Canvas, which gives the sandbags a woven texture; it is separate from the sand
    /// ground.
    /// </summary>
    public static readonly Color32 Sand = Rgb(196, 170, 118);
    public static readonly Color32 Brick = Rgb(166, 82, 62);
    public static readonly Color32 Concrete = Rgb(160, 160, 156);
    public static readonly Color32 Steel = Rgb(96, 102, 110);
    public static readonly Color32 Glass = Rgb(90, 120, 150);
    public static readonly Color32 WindowPane = Rgb(44, 56, 70);
    public static readonly Color32 WindowSky = Rgb(104, 128, 150);
    public static readonly Color32 Frame = Rgb(226, 222, 210);
    public static readonly Color32 Plinth = Rgb(112, 108, 102);
    public static readonly Color32 Door = Rgb(92, 64, 42);
    public static readonly Color32 Shutter = Rgb(58, 112, 122);
    public static readonly Color32 Sign = Rgb(40, 70, 110);
    public static readonly Color32 SignText = Rgb(236, 226, 190);
    public static readonly Color32 Rust = Rgb(150, 80, 44);
    /// <summary>
    /// The three container colours are listed in SurfaceSort both plain and multiplied by the rib
    /// grey.
    /// </summary>
    public static readonly Color32 ContainerBlue = Rgb(46, 92, 160);
    public static readonly Color32 ContainerRed = Rgb(170, 52, 40);
    public static readonly Color32 ContainerGreen = Rgb(60, 130, 80);
    public static readonly Color32 Yellow = Rgb(226, 184, 40);
    public static readonly Color32 RoadPaint = Rgb(222, 222, 212);
    public static readonly Color32 Tyre = Rgb(34, 34, 36);
    public static readonly Color32 Awning = Rgb(190, 60, 50);
    public static readonly Color32 Ice = Rgb(180, 206, 228);
}
