/*
 * Lets UI tests drive a headless host the way a user would, through one overlay canvas and a
 * left-button pointer. Each pointer action writes to the host's input and then runs one frame, so
 * its effects can be checked when the call returns. Tests hang widgets under the canvas's owner,
 * and disposing the fixture disposes the host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A headless host with one overlay canvas and a pointer that taps, holds and drags in window pixels.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(float width = 1280f, float height = 720f)
    {
        Host = TestHost.Make();
        Host.Input.ScreenSize = new Vector2(width, height);
        Canvas = Widgets.Canvas("Canvas");
        Ui = UiSystem.For(Host);
    }

    public EngineHost Host { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui { get; }

    public SceneObject Root => Canvas.Owner;

    public InputState Input => Host.Input;

    public void Frame() => Host.Frame(1f / 60f);

    public void Down(Vector2 at)
    {
        Input.MovePointerTo(at);
        Input.SetPointerButton(PointerButton.Left, true);
        Frame();
    }

    public void Move(Vector2 to)
    {
        Input.MovePointerTo(to);
        Frame();
    }

    public void Up(Vector2? at = null)
    {
        if (at is { } p)
        {
            Input.MovePointerTo(p);
        }

        Input.SetPointerButton(PointerButton.Left, false);
        Frame();
    }

    /// <summary>
    /// Takes two frames, one with the button down and one with it up, so the press and the release
    /// are seen separately.
    /// </summary>
    public void Tap(Vector2 at)
    {
        Down(at);
        Up();
    }

    /// <summary>The window pixel at the centre of a widget.</summary>
    public Vector2 CenterOf(Component widget)
    {
        // Lays out first, so a widget added or resized since the last frame is measured at its
        // current place.
        Ui.Layout();
        var r = RectTransform.Of(widget.Owner);
        return r.LocalToScreen(r.Rect.Center);
    }

    public void Dispose() => Host.Dispose();
}
