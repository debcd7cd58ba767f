/*
 * Carries the error text to AdView's DidFailWithError subscribers.
 */
namespace Platform.AudienceNetwork;

public sealed class AdErrorEventArgs(string error) : EventArgs
{
    public string Error { get; } = error;
}
