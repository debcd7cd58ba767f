namespace Engine.Hosting;

/// <summary>
/// The running host, for code written against process-wide access. Exactly one host is current at a time.
/// </summary>
public static class Runtime
{
    static EngineHost? current;

    public static EngineHost Host => current ?? throw new InvalidOperationException("No engine host is running.");

    public static EngineHost? TryHost => current;

    internal static void Install(EngineHost host) => current = host;

    internal static void Uninstall(EngineHost host)
    {
        if (ReferenceEquals(current, host))
        {
            current = null;
        }
    }
}
