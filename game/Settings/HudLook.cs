using Engine.Hosting;
using Engine.Rendering;

namespace Game.Settings;

/// <summary>
/// The player's choices for the in-level display, kept across scenes: the settings put them here, the level's
/// display reads them each frame. <see cref="Version"/> counts changes so readers redo their work only then.
/// </summary>
public sealed class HudLook : IEngineSystem
{
    float scale = 1f;
    CrosshairStyle crosshair = CrosshairStyle.Cross;
    float crosshairSize = 1f;
    Color crosshairColor = Color.White;
    MarkerPalette markers = MarkerPalette.Standard;

    public int Version { get; private set; }

    /// <summary>A factor on the size of everything in the in-level display.</summary>
    public float Scale
    {
        get => scale;
        set => Change(ref scale, value);
    }

    public CrosshairStyle Crosshair
    {
        get => crosshair;
        set => Change(ref crosshair, value);
    }

    /// <summary>A factor on the crosshair's size.</summary>
    public float CrosshairSize
    {
        get => crosshairSize;
        set => Change(ref crosshairSize, value);
    }

    public Color CrosshairColor
    {
        get => crosshairColor;
        set => Change(ref crosshairColor, value);
    }

    /// <summary>The colours (and, for colour-blind players, shapes) of friend and foe marks.</summary>
    public MarkerPalette Markers
    {
        get => markers;
        set => Change(ref markers, value);
    }

    public SystemPhases Phases => SystemPhases.None;

    public int Order => SystemOrder.Registry;

    public static HudLook Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetOrAddSystem(_ => new HudLook());
    }

    void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
