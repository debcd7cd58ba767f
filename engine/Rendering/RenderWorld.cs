using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// The drawing side of one host: its running renderers, cameras, lights and particle emitters, the scene's
/// render settings, culling, and the particle step after late update. Made on first use.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    /// <summary>Metres round a point within which a shadow lookup can find a caster: several texels of the map.</summary>
    const float ShadowLookupReach = 0.5f;

    readonly EngineHost host;
    readonly List<MeshRenderer> renderers = new();
    readonly List<Camera> cameras = new();
    readonly List<SpotLight> spotLights = new();
    readonly List<DirectionalLight> directionalLights = new();
    readonly List<ParticleEmitter> emitters = new();
    readonly RenderSettings settings = new();

    // The running cameras' views, gathered for each shadow pass; grown, never shrunk, so a pass allocates nothing.
    Frustum[] views = new Frustum[4];
    int settingsLoad = -1;
    int emitterSerial;

    RenderWorld(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>The running host's world.</summary>
    public SystemPhases Phases => SystemPhases.AfterLateUpdate | SystemPhases.SceneLoaded;

    /// <summary>Room kept in the renderer list past what a loaded scene holds, for what play makes and shows.</summary>
    const int RoomForPlay = 512;

    public int Order => SystemOrder.Rendering;

    public static RenderWorld Current => Of(Runtime.Host);

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<SpotLight> SpotLights => spotLights;

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    public RenderStats Stats { get; } = new();

    public DisplaySettings Display { get; } = new();

    /// <summary>The loaded scene's settings; a scene load (even of the same scene) starts them afresh.</summary>
    public RenderSettings Settings
    {
        get
        {
            int load = host.Scenes.Active?.LoadNumber ?? 0;
            if (load != settingsLoad)
            {
                settingsLoad = load;
                settings.Reset();
            }

            return settings;
        }
    }

    /// <summary>Running cameras, lowest depth first; cameras of equal depth keep the order they started in.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            for (int i = 1; i < cameras.Count; i++)
            {
                var c = cameras[i];
                int j = i - 1;
                while (j >= 0 && cameras[j].Depth > c.Depth)
                {
                    cameras[j + 1] = cameras[j];
                    j--;
                }

                cameras[j + 1] = c;
            }

            return cameras;
        }
    }

    public Camera? MainCamera
    {
        get
        {
            var ordered = Cameras;
            for (int i = 0; i < ordered.Count; i++)
            {
                if (ordered[i].CompareTag(Tags.MainCamera))
                {
                    return ordered[i];
                }
            }

            return null;
        }
    }

    /// <summary>The first running directional light, else the settings' sun.</summary>
    public (Vector3 Direction, Color Color, float Intensity) Sun
    {
        get
        {
            if (directionalLights.Count > 0)
            {
                var light = directionalLights[0];
                return (light.Transform.Forward, light.Color, light.Intensity);
            }

            var sun = Settings.Sun;
            return (sun.Direction, sun.Color, sun.Intensity);
        }
    }

    public static RenderWorld Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(static h => new RenderWorld(h));
    }

    /// <summary>
    /// Fills <paramref name="visible"/> with the renderers this camera shows: on a layer in its mask, with a mesh,
    /// and inside its view. Counts drawn and culled ones in <see cref="Stats"/>.
    /// </summary>
    public void CollectVisible(Camera camera, float aspect, List<MeshRenderer> visible)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(visible);
        visible.Clear();
        var frustum = Frustum.FromViewProjection(camera.ViewProjection(aspect));
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null || !camera.Shows(r.Owner.Layer))
            {
                continue;
            }

            if (frustum.Intersects(r.WorldBounds))
            {
                visible.Add(r);
            }
            else
            {
                Stats.RenderersCulled++;
            }
        }

        Stats.RenderersDrawn += visible.Count;
        Stats.Cameras++;
    }

    /// <summary>
    /// Fills <paramref name="casters"/> with the renderers that cast the sun's shadow inside the light's box
    /// <paramref name="lightViewProjection"/>: casting, with a mesh and on a layer that <paramref name="camera"/> shows,
    /// and with a shadow that can reach what a running camera on a window of <paramref name="screenSize"/> sees (the
    /// caster's box swept along the sun down to the lowest box of the scene meets a camera's view). When
    /// <paramref name="still"/> is given, what stands still (merged still geometry, or a caster unmoved for
    /// <see cref="MeshRenderer.FramesToSettle"/> such calls) goes there instead, whatever the views, so a map of it
    /// drawn once stays right while the cameras turn.
    /// </summary>
    public void CollectShadowCasters(Camera camera, Matrix4x4 lightViewProjection, List<MeshRenderer> casters, Vector2 screenSize, List<MeshRenderer>? still = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(casters);
        casters.Clear();
        still?.Clear();
        var frustum = Frustum.FromViewProjection(lightViewProjection);
        int viewCount = GatherViews(screenSize);
        var sun = Vector3.Normalize(Sun.Direction);
        float floor = float.MaxValue;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Mesh is not null)
            {
                floor = MathF.Min(floor, renderers[i].WorldBounds.Min.Y);
            }
        }

        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastsShadows || r.Mesh is null || !camera.Shows(r.Owner.Layer) || !frustum.Intersects(r.WorldBounds))
            {
                continue;
            }

            if (still is not null && r.Settled())
            {
                still.Add(r);
            }
            else if (ShadowSeen(r.WorldBounds, sun, floor, viewCount))
            {
                casters.Add(r);
            }
        }

        Stats.ShadowCasters += casters.Count;
    }

    int GatherViews(Vector2 screenSize)
    {
        var running = Cameras;
        if (views.Length < running.Count)
        {
            views = new Frustum[running.Count * 2];
        }

        for (int i = 0; i < running.Count; i++)
        {
            var rect = running[i].PixelRect(screenSize);
            views[i] = Frustum.FromViewProjection(running[i].ViewProjection(rect.Width / MathF.Max(rect.Height, 1f)));
        }

        return running.Count;
    }

    bool ShadowSeen(MeshBounds box, Vector3 sun, float floor, int viewCount)
    {
        // A sun near the horizon throws shadows too long to bound.
        if (sun.Y > -0.05f)
        {
            return true;
        }

        // Widened by what a shadow lookup's taps and offset reach round a point.
        var reach = sun * ((box.Max.Y - floor) / -sun.Y);
        var margin = new Vector3(ShadowLookupReach);
        var swept = new MeshBounds(Vector3.Min(box.Min, box.Min + reach) - margin, Vector3.Max(box.Max, box.Max + reach) + margin);
        for (int i = 0; i < viewCount; i++)
        {
            if (views[i].Intersects(swept))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts the running spot lights nearest to <paramref name="eye"/> first in <paramref name="nearest"/>; returns how many.</summary>
    public int NearestSpotLights(Vector3 eye, Span<SpotLight?> nearest)
    {
        int count = 0;
        Span<float> distances = stackalloc float[nearest.Length];
        for (int i = 0; i < spotLights.Count; i++)
        {
            var light = spotLights[i];
            float d = Vector3.DistanceSquared(light.Transform.Position, eye);
            int at = count;
            while (at > 0 && distances[at - 1] > d)
            {
                at--;
            }

            if (at >= nearest.Length)
            {
                continue;
            }

            int last = Math.Min(count, nearest.Length - 1);
            for (int j = last; j > at; j--)
            {
                nearest[j] = nearest[j - 1];
                distances[j] = distances[j - 1];
            }

            nearest[at] = light;
            distances[at] = d;
            count = Math.Min(count + 1, nearest.Length);
        }

        return count;
    }

    void IEngineSystem.AfterLateUpdate()
    {
        float dt = host.Clock.FrameDeltaTime;
        for (int i = 0; i < emitters.Count; i++)
        {
            emitters[i].Simulate(dt);
        }
    }

    /// <summary>Makes room in the renderer list for every renderer of the scene, shown or not, and what play adds,
    /// so waking a waiting soldier or laying a mark does not grow it mid-play.</summary>
    public void SceneLoaded()
    {
        int count = 0;
        var live = host.Objects.Live;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i] is { IsDestroyed: false } o)
            {
                var components = o.ComponentList;
                for (int c = 0; c < components.Count; c++)
                {
                    count += components[c] is MeshRenderer ? 1 : 0;
                }
            }
        }

        renderers.EnsureCapacity(count + RoomForPlay);
    }

    internal void Register(MeshRenderer r) => renderers.Add(r);

    internal void Unregister(MeshRenderer r) => renderers.Remove(r);

    internal void Register(Camera c) => cameras.Add(c);

    internal void Unregister(Camera c) => cameras.Remove(c);

    internal void Register(SpotLight l) => spotLights.Add(l);

    internal void Unregister(SpotLight l) => spotLights.Remove(l);

    internal void Register(DirectionalLight l) => directionalLights.Add(l);

    internal void Unregister(DirectionalLight l) => directionalLights.Remove(l);

    internal void Register(ParticleEmitter e) => emitters.Add(e);

    internal void Unregister(ParticleEmitter e) => emitters.Remove(e);

    /// <summary>A seed per emitter, repeatable for a run without drawing from the game's own random numbers.</summary>
    internal int NextEmitterSeed() => unchecked((host.Random.CurrentSeed * 7919) + (++emitterSerial * 104729));
}
