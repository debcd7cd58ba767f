/*
 * Checks which air a level number gets and what an air does to render settings that already carry
 * a sky's weather. The first test compares the result of EnvironmentAir.For with a table, by
 * reference. The second lays the weather on fresh settings, applies each air on top and holds the
 * outcome against the haze start noted between the two steps.
 */
using Engine.Rendering;
using Game.Level;

namespace Game.Tests.Level;

public sealed class EnvironmentAirTests
{
    /// <summary>
    /// Rows stand on both sides of each change of area, so a border moved by one level fails: 20
    /// must still give Desert and 21 already Town.
    /// </summary>
    public static TheoryData<int, EnvironmentAir> Levels => new()
    {
        { 1, EnvironmentAir.Desert },
        { 20, EnvironmentAir.Desert },
        { 21, EnvironmentAir.Town },
        { 24, EnvironmentAir.Town },
        { 25, EnvironmentAir.Industrial },
        { 30, EnvironmentAir.Industrial },
        { 31, EnvironmentAir.Forest },
        { 40, EnvironmentAir.Forest },
        { 41, EnvironmentAir.Snow },
        { 60, EnvironmentAir.Snow },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_breathes_the_air_of_its_own_area(int level, EnvironmentAir air) => Assert.Same(air, EnvironmentAir.For(level));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_air_over_a_sky_keeps_the_haze_in_order_leans_it_and_grades_the_look(bool storm)
    {
        var sky = SkyMaterial.Gradient("sky", new Color(0.3f, 0.5f, 0.9f), new Color(0.8f, 0.85f, 0.95f), Color.Grey);
        foreach (var air in new[] { EnvironmentAir.Desert, EnvironmentAir.Town, EnvironmentAir.Industrial, EnvironmentAir.Forest, EnvironmentAir.Snow })
        {
            var settings = new RenderSettings();
            SkyWeather.Apply(settings, sky, storm);
            // Noted before the air is applied, because Apply writes into the same settings object.
            // The air may bring the haze nearer than the weather left it, down to 1, but not push
            // it out.
            float start = settings.FogStart;

            air.Apply(settings);

            Assert.InRange(settings.FogStart, 1f, start);
            Assert.True(settings.FogEnd > settings.FogStart * 2f, "The haze closes in all at once.");
            Assert.Equal(Color.Lerp(sky.HorizonColor, air.HazeLean, air.HazeLeanShare), settings.FogColor);
            Assert.Same(air.Grade, settings.Grade);
            // A warm sun against cooler shade: the light from the sky is never warmer than the sun.
            Assert.True(settings.SkyLightTint.B / settings.SkyLightTint.R >= settings.Sun.Color.B / settings.Sun.Color.R);
        }
    }
}
