namespace App.CommandLine;

/// <summary>Either options to start with, or an exit status (help shown, or a bad value reported).</summary>
internal sealed record ParseOutcome(AppOptions? Options, int ExitCode)
{
    public const int BadUsage = 2;
}
