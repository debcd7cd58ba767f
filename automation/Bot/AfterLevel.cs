namespace Automation.Bot;

/// <summary>What the level bot does on the win and failure panels.</summary>
public enum AfterLevel
{
    /// <summary>The next level after a win, the same level again after a failure.</summary>
    NextOrRetry,

    /// <summary>Home to the menu after a win, and after too many failures in a row of one level; else retry.</summary>
    HomeAfterWin,

    /// <summary>Leaves the panel up: whoever drives the run loads what comes next.</summary>
    Stay,
}
