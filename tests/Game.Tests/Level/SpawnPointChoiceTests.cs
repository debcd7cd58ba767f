/*
 * Checks how a spawn point is picked by its distance from the player. Choose returns an index into
 * the list, so the tests compare indices, not points. Random sources are seeded, which keeps each
 * result the same from run to run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Game.Level;

namespace Game.Tests.Level;

public class SpawnPointChoiceTests
{
    /// <summary>
    /// Points lie on the x axis, so from the origin each distance is just the size of the number.
    /// </summary>
    static List<SceneObject> Points(params float[] xs)
    {
        var points = new List<SceneObject>();
        foreach (float x in xs)
        {
            var p = new SceneObject("point");
            p.Transform.Position = new Vector3(x, 0f, 0f);
            points.Add(p);
        }

        return points;
    }

    [Fact]
    public void Only_points_farther_than_20_units_are_chosen()
    {
        using var host = GameHost.Make();
        var points = Points(0f, 5f, 19f, 20f, 21f, 40f);
        var random = new GameRandom(3);
        // Drawing 200 times shows the whole set of possible picks. The point at exactly 20 is left
        // out, so only index 4 (21) and index 5 (40) remain.
        var chosen = Enumerable.Range(0, 200).Select(_ => SpawnPointChoice.Choose(points, Vector3.Zero, random)).Distinct().Order();

        Assert.Equal([4, 5], chosen);
    }

    [Fact]
    public void With_no_point_far_enough_the_choice_ends_on_the_farthest()
    {
        using var host = GameHost.Make();
        var points = Points(3f, -12f, 8f, 20f);

        // Distances are 3, 12, 8 and 20; none is over 20, so the farthest, index 3, is taken.
        Assert.Equal(3, SpawnPointChoice.Choose(points, Vector3.Zero, new GameRandom(1)));
        // From x = 10 the distances become 7, 22, 2 and 10, so the pick moves to index 1.
        Assert.Equal(1, SpawnPointChoice.Choose(points, new Vector3(10f, 0f, 0f), new GameRandom(1)));
    }

    [Fact]
    public void Without_a_player_any_point_will_do()
    {
        using var host = GameHost.Make();
        var points = Points(0f, 1f);

        // Both points would be too near a player at the origin; with no position given, either
        // index is accepted.
        Assert.InRange(SpawnPointChoice.Choose(points, null, new GameRandom(1)), 0, 1);
    }
}
