using Engine.Scenes;

namespace App.Startup;

/// <summary>
/// A scene load is a hitch the player waits through anyway: a full, compacting collection there frees what the
/// previous scene left and hands the emptied memory back to the system, the C library's freed heap too, so resident
/// memory follows what the scene in play holds, not the most any scene so far has left behind. The first load has
/// nothing before it to free, and the start waits for it: it goes without.
/// </summary>
internal static class SceneLoadCollection
{
    public static void Attach(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        bool first = true;
        scenes.Loaded += _ =>
        {
            if (!first)
            {
                Collect();
            }

            first = false;
        };
    }

    static void Collect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeapTrim.Trim();
    }
}
