using Engine.Hosting;
using Engine.Rendering;

namespace Game.Settings;

/// <summary>Stores the fullscreen setting when the window's own key switches it, so the next run opens the same way;
/// it also marks a host whose stored settings have been applied.</summary>
internal sealed class FullscreenKeeper : IEngineSystem
{
    readonly EngineHost host;
    readonly DisplaySettings display;
    bool seen;

    public FullscreenKeeper(EngineHost host)
    {
        this.host = host;
        display = RenderWorld.Of(host).Display;
        seen = display.Fullscreen;
    }

    public SystemPhases Phases => SystemPhases.AfterLateUpdate;

    public int Order => SystemOrder.Registry;

    public void AfterLateUpdate()
    {
        bool now = display.Fullscreen;
        if (now != seen)
        {
            seen = now;
            GameSettings.Fullscreen.Store(host.Prefs, !now ? 0f : display.ExclusiveFullscreen ? 2f : 1f);
        }
    }
}
