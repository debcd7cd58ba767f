namespace Engine.Hosting;

/// <summary>
/// An engine service that takes part in the frame: user interface, animation, sound, particles.
/// Each hook has an empty default.
/// </summary>
public interface IEngineSystem
{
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
