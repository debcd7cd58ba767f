namespace Platform.Admob;

/// <summary>What the SDK reports when it has started; the simulation has nothing to add.</summary>
public sealed class InitializationStatus
{
}
