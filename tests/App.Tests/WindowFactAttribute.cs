namespace App.Tests;

/// <summary>A test that needs a display: an X display, or xvfb-run to make one. Skipped, saying why, without either.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowRun.Launcher() is null)
        {
            Skip = "No display: DISPLAY is not set and xvfb-run is not on PATH, so the windowed smoke test cannot run here.";
        }
    }
}
