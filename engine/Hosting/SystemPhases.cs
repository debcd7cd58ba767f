namespace Engine.Hosting;

/// <summary>The phases of a frame a system takes part in; the host calls only the hooks a system declares.</summary>
[Flags]
public enum SystemPhases
{
    None = 0,

    /// <summary>After input and starts, before fixed steps and updates.</summary>
    BeforeUpdate = 1,

    /// <summary>After updates, before timed calls and routines.</summary>
    AfterUpdate = 2,

    /// <summary>After late updates, before destruction.</summary>
    AfterLateUpdate = 4,

    /// <summary>After a new scene has been built and woken.</summary>
    SceneLoaded = 8,
}
