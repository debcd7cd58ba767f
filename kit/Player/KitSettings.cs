using Engine.Hosting;
using Engine.Storage;

namespace Kit.Player;

/// <summary>The kit's own preference keys (desktop comforts the game's keys do not cover).</summary>
public static class KitSettings
{
    public const string InvertYKey = "kit.invertY";
    public const string FieldOfViewKey = "kit.fieldOfView";

    public const float DefaultFieldOfView = 65f;
    public const float MinFieldOfView = 55f;
    public const float MaxFieldOfView = 95f;

    public static bool InvertY(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(InvertYKey) != 0;
    }

    public static void SetInvertY(EngineHost host, bool invert)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Prefs.SetInt(InvertYKey, invert ? 1 : 0);
        if (ShooterWorld.Of(host).Look is { } look)
        {
            look.InvertY = invert;
        }
    }

    /// <summary>The stored field of view, or the default when none is stored.</summary>
    public static float FieldOfView(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.HasKey(FieldOfViewKey) ? Math.Clamp(prefs.GetFloat(FieldOfViewKey), MinFieldOfView, MaxFieldOfView) : DefaultFieldOfView;
    }

    public static void SetFieldOfView(PrefStore prefs, float degrees)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetFloat(FieldOfViewKey, Math.Clamp(degrees, MinFieldOfView, MaxFieldOfView));
    }
}
