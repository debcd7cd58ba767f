namespace App.Tests;

/// <summary>A windowed test on screens of chosen sizes, which xvfb-run makes. Skipped, saying why, without it.</summary>
internal sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute()
    {
        if (WindowRun.Launcher("1280x720") is null)
        {
            Skip = "xvfb-run is not on PATH, so a screen of a chosen size cannot be made here.";
        }
    }
}
