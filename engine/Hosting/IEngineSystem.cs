namespace Engine.Hosting;

/// <summary>
/// An engine service that takes part in the frame: user interface, animation, sound, particles.
/// It declares the phases it runs in and its place among the host's systems; each hook has an empty default.
/// </summary>
public interface IEngineSystem
{
    /// <summary>The hooks the host calls; a hook left out here is never called.</summary>
    SystemPhases Phases { get; }

    /// <summary>Its place in every phase, lower first (see <see cref="SystemOrder"/>); systems of one place run by type name.</summary>
    int Order { get; }

    /// <summary>After input and starts, before fixed steps and updates (pointer events reach widgets here).</summary>
    void BeforeUpdate()
    {
    }

    /// <summary>After updates, before timed calls and routines (animation).</summary>
    void AfterUpdate()
    {
    }

    /// <summary>After late updates, before destruction (sound positions, particles).</summary>
    void AfterLateUpdate()
    {
    }

    /// <summary>After a new scene has been built and woken.</summary>
    void SceneLoaded()
    {
    }
}
