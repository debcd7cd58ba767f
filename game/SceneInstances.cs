namespace Game;

/// <summary>
/// The game's static instances point at a component of the scene in play. Left pointing at it after that scene is
/// torn down, one keeps the whole finished scene (its objects, meshes and labels) reachable until the next scene of
/// its kind starts, so each lets go of itself when it is destroyed.
/// </summary>
internal static class SceneInstances
{
    public static void Release<T>(ref T instance, T self)
        where T : class?
    {
        if (ReferenceEquals(instance, self))
        {
            instance = null!;
        }
    }
}
