using Engine.Rendering;
using Kit.Visuals;

namespace Game.Scenes.Level;

/// <summary>The four skies (dark with the spot light, plain, bright, snow) and the three enemy uniforms.</summary>
public static class LevelLooks
{
    public static SkyMaterial[] Skies() =>
    [
        SkyMaterial.Gradient("Storm", new Color(0.09f, 0.1f, 0.14f), new Color(0.27f, 0.29f, 0.33f), new Color(0.14f, 0.14f, 0.15f), 0f),
        SkyMaterial.Gradient("Day", new Color(0.3f, 0.52f, 0.86f), new Color(0.76f, 0.85f, 0.95f), new Color(0.48f, 0.48f, 0.46f)),
        SkyMaterial.Gradient("Bright", new Color(0.12f, 0.42f, 0.96f), new Color(0.9f, 0.95f, 1f), new Color(0.55f, 0.55f, 0.52f), 0.9f),
        SkyMaterial.Gradient("Snow", new Color(0.55f, 0.65f, 0.8f), new Color(0.9f, 0.93f, 0.97f), new Color(0.86f, 0.89f, 0.93f), 0.3f),
    ];

    public static Material[] Uniforms() =>
    [
        KitLook.Lit(Color.FromBytes(176, 148, 102), "Desert uniform"),
        KitLook.Lit(Color.FromBytes(88, 108, 64), "Woodland uniform"),
        KitLook.Lit(Color.FromBytes(98, 102, 110), "Urban uniform"),
    ];
}
