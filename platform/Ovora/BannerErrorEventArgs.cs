/*
 * Carries the failure text from BannerLoadOptions.ReportFailed to its Failed handlers.
 */
namespace Platform.Ovora;

public sealed class BannerErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
