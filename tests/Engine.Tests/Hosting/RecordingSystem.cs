using Engine.Hosting;

namespace Engine.Tests.Hosting;

/// <summary>A system that writes its name and the hook into a shared list each time the host calls it.</summary>
internal class RecordingSystem(string name, int order, SystemPhases phases, List<string> calls) : IEngineSystem
{
    public SystemPhases Phases => phases;

    public int Order => order;

    public Action? OnBeforeUpdate { get; set; }

    public void BeforeUpdate()
    {
        calls.Add($"{name}.before");
        OnBeforeUpdate?.Invoke();
    }

    public void AfterUpdate() => calls.Add($"{name}.after");

    public void AfterLateUpdate() => calls.Add($"{name}.late");

    public void SceneLoaded() => calls.Add($"{name}.loaded");
}
