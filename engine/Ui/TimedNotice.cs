namespace Engine.Ui;

/// <summary>
/// When a one-time notice shows: from the first frame it is drawn (the window may open seconds after the start)
/// until the player dismisses it or <see cref="Seconds"/> of real time have passed.
/// </summary>
public sealed class TimedNotice
{
    /// <summary>Long enough to read a line with a folder's path in it.</summary>
    public const double Seconds = 10;

    double firstShown = double.NaN;
    bool dismissed;

    /// <summary>Whether it shows in the frame at <paramref name="realTime"/>; the first call starts its time.</summary>
    public bool IsShown(double realTime)
    {
        if (dismissed)
        {
            return false;
        }

        if (double.IsNaN(firstShown))
        {
            firstShown = realTime;
        }

        return realTime - firstShown < Seconds;
    }

    public void Dismiss() => dismissed = true;
}
