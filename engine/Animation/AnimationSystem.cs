using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Animation;

/// <summary>Steps the running animators once a frame, after the updates, on their game or real clock.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    readonly EngineHost host;
    readonly List<Animator?> running = new();
    int count;
    bool holes;

    AnimationSystem(EngineHost host)
    {
        this.host = host;
    }

    public SystemPhases Phases => SystemPhases.AfterUpdate;

    public int Order => SystemOrder.Animation;

    public int RunningCount => count;

    /// <summary>The host's animation system, added to it on first use.</summary>
    public static AnimationSystem Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(h => new AnimationSystem(h));
    }

    public void AfterUpdate()
    {
        var clock = host.Clock;
        float game = clock.FrameDeltaTime;
        float real = clock.UnscaledDeltaTime;

        // Animators enabled by an event during this pass join at the end of the list and start next frame.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var a = running[i];
            if (a is null)
            {
                continue;
            }

            try
            {
                a.Step(game, real);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{a} (animation step)");
            }
        }

        Compact();
    }

    internal void Add(Animator a)
    {
        if (a.SystemSlot >= 0)
        {
            return;
        }

        a.SystemSlot = running.Count;
        running.Add(a);
        count++;
    }

    internal void Remove(Animator a)
    {
        if (a.SystemSlot < 0)
        {
            return;
        }

        running[a.SystemSlot] = null;
        a.SystemSlot = -1;
        count--;
        holes = true;
    }

    void Compact()
    {
        if (!holes)
        {
            return;
        }

        holes = false;
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            if (running[read] is { } a)
            {
                a.SystemSlot = write;
                running[write++] = a;
            }
        }

        running.RemoveRange(write, running.Count - write);
    }
}
