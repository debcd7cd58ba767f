using Engine.Hosting;
using Engine.Input;
using Engine.Ui;

namespace Automation.Bot;

/// <summary>
/// The bot's finger on the screen: finds a shown button by its name and taps or holds it with a touch, as a player
/// would, so the button's own press and click run.
/// </summary>
public sealed class BotScreen
{
    const int Finger = 77;

    /// <summary>Frames a tap stays down (one for the press to be seen, one more for safety), then frames it waits
    /// lifted, so the release is seen before anything is pressed again, whichever runs first.</summary>
    const int TapFrames = 2;
    const int RestFrames = 2;

    readonly EngineHost host;
    readonly List<Button> found = new();
    int liftIn;
    bool holding;

    public BotScreen(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
    }

    /// <summary>Touching, or just lifted from a tap.</summary>
    public bool FingerDown => liftIn > 0 || holding;

    /// <summary>A button named <paramref name="name"/> that is shown and can be pressed now, or null.</summary>
    public Button? Shown(string name)
    {
        var canvases = UiSystem.For(host).Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            found.Clear();
            canvases[c].Owner.GetComponentsInChildren(found);
            foreach (var button in found)
            {
                if (button.IsInteractable && string.Equals(button.Owner.Name, name, StringComparison.Ordinal))
                {
                    return button;
                }
            }
        }

        return null;
    }

    /// <summary>Presses and lets go a moment later.</summary>
    public void Tap(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (FingerDown)
        {
            return;
        }

        Touches.Set(Finger, button.Rect.ScreenBounds.Center);
        liftIn = TapFrames + RestFrames;
    }

    /// <summary>Keeps the finger on the button until <see cref="Lift"/>.</summary>
    public void Hold(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        Touches.Set(Finger, button.Rect.ScreenBounds.Center);
        holding = true;
    }

    public void Lift()
    {
        Touches.Remove(Finger);
        holding = false;
        liftIn = 0;
    }

    /// <summary>Called once a frame, after the widgets have seen the touch.</summary>
    public void EndFrame()
    {
        if (liftIn > 0 && --liftIn == RestFrames)
        {
            Touches.Remove(Finger);
        }
    }

    TouchPoints Touches => host.Input.Touches();
}
