using Automation.Bot;
using Engine.Hosting;
using Engine.Input;

namespace Automation.Replay;

/// <summary>A test's player: taps shown buttons with a finger and holds keys, all through the input a player gives.</summary>
public sealed class ScriptedHand
{
    readonly EngineHost host;
    readonly BotScreen screen;
    readonly HashSet<string> tapped = new(StringComparer.Ordinal);

    public ScriptedHand(EngineHost host)
    {
        this.host = host ?? throw new ArgumentNullException(nameof(host));
        screen = new BotScreen(host);
    }

    /// <summary>Taps the button the first time it shows; true on the frame it does.</summary>
    public bool TapOnce(string name)
    {
        if (tapped.Contains(name) || screen.FingerDown || screen.Shown(name) is not { } button)
        {
            return false;
        }

        screen.Tap(button);
        tapped.Add(name);
        return true;
    }

    public void Key(Key key, bool down) => host.Input.SetKey(key, down);

    /// <summary>Called after each frame, as the finger lifts.</summary>
    public void EndFrame() => screen.EndFrame();
}
