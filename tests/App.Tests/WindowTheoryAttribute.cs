namespace App.Tests;

/// <summary>A table of cases that needs a display, skipped as <see cref="WindowFactAttribute"/> is.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowRun.Launcher() is null)
        {
            Skip = "No display: DISPLAY is not set and xvfb-run is not on PATH, so the windowed test cannot run here.";
        }
    }
}
