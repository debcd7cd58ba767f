using System.Globalization;
using System.Numerics;
using Desktop.Ui;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The interface drawn in a real window at 1280×720 (under xvfb-run without a display): the level's HUD with thirty
/// enemy health bars, laid out and drawn by the UI renderer each frame, with nothing else drawn.
/// Reports the draw time per frame and what a steady frame allocates (goal: nothing).
/// </summary>
internal sealed class UiDrawBench : IBenchmark
{
    const int Frames = 1500;

    public string Name => "ui-draw";

    public void Run()
    {
        using var host = new EngineHost();
        UiBenchHud? hud = null;
        host.Scenes.Register(new SceneDefinition(0, "ui bench", _ => hud = UiBenchHud.Build(30)));
        host.Begin(0);
        UiSystem.For(host).WorldCamera = new UiBenchCamera();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "ui bench");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("ui-draw: no display; run it as  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project bench -- ui-draw");
            return;
        }

        var renderer = new UiRenderer(host);
        host.Input.Touches().Set(2, new Vector2(1150f, 600f));
        int frame = 0;
        void Step()
        {
            frame++;
            hud!.Update(frame);
            host.Frame(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(90, 140, 200, 255));
            renderer.Draw(host, 1280, 720);
            Raylib.EndDrawing();
        }

        for (int i = 0; i < 200; i++)
        {
            Step();
        }

        long before = Bench.Measure.AllocatedBytes();
        for (int i = 0; i < Frames; i++)
        {
            Step();
        }

        long allocated = Bench.Measure.AllocatedBytes() - before;
        Measure.Report("ui frame (layout, draw, swap)", 50, 500, Step);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per steady frame: {allocated / (double)Frames:F1} bytes, {allocated} in {Frames} frames (goal: 0)"));
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
