using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Bench;

/// <summary>
/// A level's interface in a steady frame, headless: a full HUD whose labels are written every frame (mostly with
/// the same text), a health bar and a countdown whose fill moves, a joystick held by one touch and a fire button by
/// another, and thirty enemy health bars on world canvases. Reports the cost per frame (layout and pointer routing)
/// and what a steady frame allocates (goal: nothing).
/// </summary>
internal sealed class UiFrameBench : IBenchmark
{
    const int Enemies = 30;
    const int Frames = 3000;

    public string Name => "ui-frame";

    public void Run()
    {
        using var host = new EngineHost();
        UiBenchHud? hud = null;
        host.Scenes.Register(new SceneDefinition(0, "bench", _ => hud = UiBenchHud.Build(Enemies)));
        host.Begin(0);
        var ui = UiSystem.For(host);
        ui.WorldCamera = new UiBenchCamera();
        var touches = host.Input.Touches();
        touches.Set(1, new Vector2(170f, 550f));
        touches.Set(2, new Vector2(1150f, 600f));
        int frame = 0;
        void Step()
        {
            frame++;
            hud!.Update(frame);
            touches.Set(1, new Vector2(170f + (MathF.Sin(frame * 0.05f) * 60f), 550f));
            host.Frame(1f / 60f);
            ui.Layout();
        }

        for (int i = 0; i < 300; i++)
        {
            Step();
        }

        long before = Measure.AllocatedBytes();
        for (int i = 0; i < Frames; i++)
        {
            Step();
        }

        long allocated = Measure.AllocatedBytes() - before;
        int graphics = 0;
        foreach (var canvas in ui.Canvases)
        {
            graphics += canvas.Graphics.Count;
        }

        Console.WriteLine($"{ui.Canvases.Count} canvases, {graphics} graphics drawn, fire held: {hud!.Fire.IsPressed}");
        Measure.Report("frame", 100, 1000, Step);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per steady frame: {allocated / (double)Frames:F1} bytes, {allocated} in {Frames} frames (goal: 0)"));
    }
}
