using Raylib_cs;

// Opens the game's 1280×720 window, shows one cleared frame and closes: what the game's `--frames 1` is set against.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "bare start");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("BareStart: no display; run it under xvfb-run");
    return 1;
}

Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.EndDrawing();
Raylib.CloseWindow();
return 0;
