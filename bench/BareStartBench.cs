using Raylib_cs;

namespace Bench;

/// <summary>
/// A bare one-frame raylib program: opens the same 1280×720 window with 4× MSAA, clears and shows one frame, closes.
/// Timed as a whole process against the game's run to its first frame (`--frames 1`).
/// </summary>
internal sealed class BareStartBench : IBenchmark
{
    public string Name => "bare-start";

    public void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "bare start");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("bare-start: no display; run it under xvfb-run");
            return;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }
}
