/*
 * Feeds LevelLook.Choose a pick, a level, a mode number and whether a mode 3 environment is on,
 * and compares the whole returned choice of ambient, sky, rain and lights. No scene is built, so
 * the picks are given directly instead of drawn at random.
 */
using Engine.Rendering;
using Game.Level;

namespace Game.Tests.Level;

public class LevelLookTests
{
    // Columns: pick, level, modeNo, mode 3 environment on; ambient grey-or-rgb, sky, rain switched on, spot light, gun light.
    [Theory]
    [InlineData(0, 2, 1, false, 182, 183, 182, 1, false, false, false)]
    [InlineData(0, 4, 1, false, 120, 120, 120, 0, true, true, true)]
    [InlineData(0, 20, 1, false, 120, 120, 120, 0, true, true, true)]
    [InlineData(0, 23, 2, false, 182, 183, 182, 1, false, false, false)]
    [InlineData(0, 24, 2, false, 130, 130, 130, 0, true, true, true)]
    [InlineData(0, 24, 1, false, 182, 183, 182, 1, false, false, false)]
    [InlineData(1, 4, 3, false, 182, 183, 234, 1, true, false, false)]
    [InlineData(1, 3, 1, false, 182, 183, 234, 1, false, false, false)]
    [InlineData(1, 40, 2, false, 182, 183, 234, 1, true, false, false)]
    [InlineData(2, 10, 1, false, 198, 208, 255, 2, false, false, false)]
    [InlineData(0, 45, 3, true, 203, 216, 255, 3, false, false, false)]
    [InlineData(1, 50, 3, true, 203, 216, 255, 3, false, false, false)]
    [InlineData(2, 60, 3, true, 203, 216, 255, 3, false, false, false)]
    [InlineData(0, 61, 1, false, 182, 183, 182, 1, false, false, false)]
    public void The_pick_and_the_level_decide_light_sky_and_rain(
        int r, int level, int modeNo, bool mode3, byte red, byte green, byte blue, int sky, bool rain, bool spot, bool gunLight)
    {
        // The same pick can differ by mode: pick 0 at level 24 is dark and rainy with mode number
        // 2, but plain with 1. The rows with mode3 set expect sky 3 whatever the pick.
        var look = LevelLook.Choose(r, level, modeNo, mode3);

        Assert.Equal(new LookChoice(Color.FromBytes(red, green, blue), sky, rain, spot, gunLight), look);
    }

    [Fact]
    public void The_mode_3_sky_overrides_a_dark_pick_but_leaves_its_rain_and_spot_light()
    {
        // A stale mode number with a mode 3 environment on: the pick's rain and light stay, the sky and ambient go.
        var look = LevelLook.Choose(0, 10, 1, mode3Active: true);

        // The gun light is off here, although the rows for pick 0 at levels 4 and 20 expect it on
        // without the mode 3 environment.
        Assert.Equal((3, true, true, false), (look.Sky, look.RainOn, look.SpotLightOn, look.IsLightOn));
        Assert.Equal(Color.FromBytes(203, 216, 255), look.Ambient);
    }
}
