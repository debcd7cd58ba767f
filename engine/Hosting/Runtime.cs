namespace Engine.Hosting;

/// <summary>
/// The current host, for code with no object at hand: a new object joins it and the static finds search it.
/// Components reach their own host through <see cref="Core.Component.Host"/> instead.
/// </summary>
/// <remarks>
/// The current host follows the flow of control that made it (an async local), not the process: tests that each
/// make a host run side by side, and a test that resumes on another thread after an await keeps its host. A host's
/// constructor and Dispose run synchronously, so installing it holds for the rest of the code that made it.
/// </remarks>
public static class Runtime
{
    static readonly AsyncLocal<EngineHost?> Current = new();

    public static EngineHost Host => Current.Value ?? throw new InvalidOperationException("No engine host is running.");

    public static EngineHost? TryHost => Current.Value;

    internal static void Install(EngineHost host) => Current.Value = host;

    /// <summary>
    /// Makes the host current while it runs its own work (a frame, a scene load), so what that work reaches through
    /// the current host is its own even when another host was made since; the earlier one is current again after.
    /// Changes nothing, and allocates nothing, when the host is current already.
    /// </summary>
    internal static Scope Enter(EngineHost host)
    {
        var earlier = Current.Value;
        if (ReferenceEquals(earlier, host))
        {
            return default;
        }

        Current.Value = host;
        return new Scope(earlier, true);
    }

    internal static void Uninstall(EngineHost host)
    {
        if (ReferenceEquals(Current.Value, host))
        {
            Current.Value = null;
        }
    }

    internal readonly struct Scope(EngineHost? earlier, bool entered) : IDisposable
    {
        public void Dispose()
        {
            if (entered)
            {
                Current.Value = earlier;
            }
        }
    }
}
