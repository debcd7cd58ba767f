/*
 * Carries the text of a failed load or show to event subscribers.
 */
namespace Platform.Admob;

public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
