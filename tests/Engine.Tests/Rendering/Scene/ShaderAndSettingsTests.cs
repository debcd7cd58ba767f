/*
 * Checks three sources of drawing state: shader lookup by name, render settings across scene
 * loads, and the lights chosen by RenderWorld. Each test makes a TestHost and works through the
 * static or current objects that go with it. Scene loads take effect only when a frame runs, so
 * RunFrames stands between a load and its checks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering.Scene;

public sealed class ShaderAndSettingsTests
{
    [Fact]
    public void Shaders_are_found_by_their_configured_names_and_an_unknown_name_falls_back_to_lit()
    {
        using var host = TestHost.Make();
        Assert.Same(ShaderLibrary.XRay, ShaderLibrary.Find(ShaderNames.XRay));
        Assert.Same(ShaderLibrary.Unlit, ShaderLibrary.Find(ShaderNames.Unlit));
        // Has to come before the unknown names below, which write this very message to the log.
        Assert.False(host.Log.Contains("not known"));

        Assert.Same(ShaderLibrary.Lit, ShaderLibrary.Find("Legacy/XRay"));
        Assert.Same(ShaderLibrary.Lit, ShaderLibrary.Find(null));
        Assert.True(host.Log.Contains("Shader \"Legacy/XRay\" is not known"));
        // The fallback is reported as a message, not as an exception.
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    [Fact]
    public void Render_settings_start_afresh_on_every_scene_load_but_keep_what_the_builder_set()
    {
        var sky = SkyMaterial.Gradient("dusk", Color.Red, Color.Yellow, Color.Black);
        using var host = TestHost.Make();
        // The scene's builder sets the sky while the scene is being built, so the reset must come
        // before the builder runs or the sky would be lost.
        host.Scenes.Register(new Engine.Scenes.SceneDefinition(1, "lit", _ => RenderSettings.Active.Sky = sky));

        var settings = RenderSettings.Active;
        settings.AmbientColor = Color.FromBytes(120, 120, 120);
        settings.Sun.Direction = Vector3.UnitY;
        host.Scenes.Load(0);
        host.RunFrames(1);
        // RenderSettings.Active is read again, because the variable above may refer to settings
        // from before the load.
        Assert.NotEqual(Color.FromBytes(120, 120, 120), RenderSettings.Active.AmbientColor);
        Assert.NotEqual(Vector3.UnitY, RenderSettings.Active.Sun.Direction);

        host.Scenes.Load("lit");
        host.RunFrames(1);
        Assert.Same(sky, RenderSettings.Active.Sky);
    }

    [Fact]
    public void A_running_directional_light_is_the_sun_and_spot_lights_come_nearest_first()
    {
        using var host = TestHost.Make();
        var world = RenderWorld.Current;
        // With no directional light in the scene, the sun comes from the render settings.
        Assert.Equal(RenderSettings.Active.Sun.Direction, world.Sun.Direction);

        var sun = new SceneObject("sun").AddComponent<DirectionalLight>();
        sun.Transform.LookAt(new Vector3(0, -1, 0));
        // The light shines along its object's forward axis, here straight down.
        Assert.True(Vector3.Distance(-Vector3.UnitY, world.Sun.Direction) < 1e-5f);

        var spots = new SpotLight[6];
        float[] distances = [9, 3, 20, 1, 7, 5];
        for (int i = 0; i < spots.Length; i++)
        {
            spots[i] = new SceneObject($"spot{i}").AddComponent<SpotLight>();
            spots[i].Transform.Position = new Vector3(distances[i], 0, 0);
        }

        var nearest = new SpotLight?[SpotLight.MaxDrawn];
        Assert.Equal(4, world.NearestSpotLights(Vector3.Zero, nearest));
        // Sorted distances are 1, 3, 5, 7, 9 and 20, held by spots 3, 1, 5, 4, 0 and 2; the array
        // takes the first four.
        Assert.Equal([spots[3], spots[1], spots[5], spots[4]], nearest);

        spots[3].Owner.SetActive(false);
        Assert.Equal(4, world.NearestSpotLights(Vector3.Zero, nearest));
        // Switching off the nearest light moves the rest up and lets in spot 0 at distance 9.
        Assert.Equal([spots[1], spots[5], spots[4], spots[0]], nearest);
    }
}
