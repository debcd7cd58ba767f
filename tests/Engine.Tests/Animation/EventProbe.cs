using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Animation;

/// <summary>A behaviour whose methods animation events call; it records each call with the frame it came in.</summary>
internal sealed class EventProbe : Behaviour
{
    public List<string> Calls { get; } = new();

    /// <summary>Set to make <see cref="Switch"/> play this state on the same animator.</summary>
    public string? SwitchTo { get; set; }

    public void Tick() => Calls.Add($"tick@{Runtime.Host.Clock.FrameCount}");

    public void Tock() => Calls.Add($"tock@{Runtime.Host.Clock.FrameCount}");

    public void Switch()
    {
        Calls.Add("switch");
        GetComponent<Animator>()!.Play(SwitchTo!, 0, 0f);
    }

    public void Fail() => throw new InvalidOperationException("fails on purpose");

    public int Count(string name) => Calls.Count(c => c.StartsWith(name, StringComparison.Ordinal));
}
