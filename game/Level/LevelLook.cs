using Engine.Rendering;

namespace Game.Level;

/// <summary>The level look rules: a pick of 0, 1 or 2 and the level decide the light, the sky and the rain.</summary>
public static class LevelLook
{
    public const int Picks = 3;

    public const int DarkSky = 0;
    public const int PlainSky = 1;
    public const int BrightSky = 2;
    public const int SnowSky = 3;

    /// <summary>The look for pick <paramref name="r"/>; <paramref name="mode3Active"/> is whether mode 3's environment is on.</summary>
    public static LookChoice Choose(int r, int level, int modeNo, bool mode3Active)
    {
        var look = r switch
        {
            0 when IsDark(level, modeNo) => new LookChoice(Ambient(modeNo == 1 ? (byte)120 : (byte)130), DarkSky, true, true, true),
            0 => new LookChoice(Color.FromBytes(182, 183, 182), PlainSky, false, false, false),
            1 => new LookChoice(Color.FromBytes(182, 183, 234), PlainSky, IsRainy(level), false, false),
            _ => new LookChoice(Color.FromBytes(198, 208, 255), BrightSky, false, false, false),
        };

        // Mode 3 keeps its own sky and light; rain and the spot light stay as the pick left them.
        return mode3Active ? look with { Ambient = Color.FromBytes(203, 216, 255), Sky = SnowSky, IsLightOn = false } : look;
    }

    /// <summary>The dark look needs level 4 or higher of mode 1, or 24 or higher of mode 2.</summary>
    static bool IsDark(int level, int modeNo) =>
        (modeNo == 1 && level is >= 4 and <= 20) || (modeNo == 2 && level is >= 24 and <= 40);

    static bool IsRainy(int level) => level is (>= 4 and <= 20) or (>= 24 and <= 40);

    static Color Ambient(byte grey) => Color.FromBytes(grey, grey, grey);
}
