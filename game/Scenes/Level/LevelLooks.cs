using Engine.Rendering;
using Game.Scenes.Level.Environments;
using Kit.Visuals;

namespace Game.Scenes.Level;

/// <summary>The four skies (dark with the spot light, plain, bright, snow), each with its clouds, and the three enemy uniforms.</summary>
public static class LevelLooks
{
    public static SkyMaterial[] Skies()
    {
        var clouds = SurfaceTextures.Library;
        return
        [
            SkyMaterial.Gradient("Storm", new Color(0.09f, 0.1f, 0.14f), new Color(0.27f, 0.29f, 0.33f), new Color(0.14f, 0.14f, 0.15f), 0f)
                .WithClouds(clouds.Get(SurfaceTextures.StormClouds), new Color(0.3f, 0.32f, 0.37f), new Color(0.12f, 0.13f, 0.16f), 0f, 0.14f),
            SkyMaterial.Gradient("Day", new Color(0.3f, 0.52f, 0.86f), new Color(0.76f, 0.85f, 0.95f), new Color(0.48f, 0.48f, 0.46f))
                .WithClouds(clouds.Get(SurfaceTextures.FairClouds), new Color(0.98f, 0.98f, 1f), new Color(0.64f, 0.69f, 0.78f), 1.6f),
            SkyMaterial.Gradient("Bright", new Color(0.12f, 0.42f, 0.96f), new Color(0.9f, 0.95f, 1f), new Color(0.55f, 0.55f, 0.52f), 0.9f)
                .WithClouds(clouds.Get(SurfaceTextures.ThinClouds), Color.White, new Color(0.74f, 0.8f, 0.9f), 2f, 0.3f),
            SkyMaterial.Gradient("Snow", new Color(0.3f, 0.5f, 0.8f), new Color(0.86f, 0.9f, 0.97f), new Color(0.86f, 0.89f, 0.93f), 0.5f)
                .WithClouds(clouds.Get(SurfaceTextures.FairClouds), new Color(0.97f, 0.97f, 1f), new Color(0.68f, 0.72f, 0.84f), 1.4f, 0.2f),
        ];
    }

    /// <summary>
    /// Dark, camouflaged uniforms, so a soldier reads against sand, snow, concrete and walls alike; the pattern is
    /// laid on each limb's own shape, so it moves with him.
    /// </summary>
    public static Material[] Uniforms() =>
    [
        Camouflaged(Color.FromBytes(118, 92, 60), "Desert uniform"),
        Camouflaged(Color.FromBytes(70, 84, 46), "Woodland uniform"),
        Camouflaged(Color.FromBytes(62, 66, 76), "Urban uniform"),
    ];

    static Material Camouflaged(Color color, string name)
    {
        var material = KitLook.Lit(color, name);
        material.Mapping = TextureMapping.Local;
        material.TextureScale = new System.Numerics.Vector2(2.2f);
        SurfaceTextures.Library.Assign(material, SurfaceTextures.Camouflage);
        return material;
    }
}
