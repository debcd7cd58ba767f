/*
 * Sets the player's hit points, or a gun's reserve, to a starting value, applies one event and
 * checks the new value together with its side effects: events raised, items used up, the bar's
 * fill. Each test has its own arena and runs at least a frame before the starting value is set.
 * Hits, heals and most pickups are called directly; only the last test goes through the player's
 * controls.
 */
using System.Numerics;
using Engine.Ui;
using Kit.Hud;
using Kit.Items;
using Kit.Visuals;

namespace Kit.Tests;

/// <summary>The player's hit points as hits, heals, pickups and the health bar move them.</summary>
public sealed class PlayerHealthTests
{
    [Theory]
    [InlineData(300f, 120f, 180f, false)]
    [InlineData(300f, 300f, 0f, true)]
    [InlineData(50f, 80f, -30f, true)]

    // Negative or no damage changes nothing: it must never heal.
    [InlineData(100f, -50f, 100f, false)]
    [InlineData(100f, 0f, 100f, false)]
    public void A_hit_takes_its_damage_and_death_comes_at_zero_hit_points(float start, float damage, float after, bool dead)
    {
        using var arena = Arena.Make();
        var player = arena.Player(Vector3.Zero).Parts.Player;
        arena.Frames(1);
        player.HitPoints = start;
        int hurts = 0;
        int deaths = 0;
        player.Hurt += (_, _) => hurts++;
        player.Died += _ => deaths++;

        player.TakeDamage(damage, Vector3.UnitZ);

        // Hit points are not clamped at zero: 50 less 80 leaves -30.
        Assert.Equal((after, dead), (player.HitPoints, player.IsDead));
        // The killing hit raises Hurt as well as Died, and a hit without damage raises neither.
        Assert.Equal((damage > 0f ? 1 : 0, dead ? 1 : 0), (hurts, deaths));
    }

    [Fact]
    public void A_dead_player_takes_no_more_hits_and_dies_once()
    {
        using var arena = Arena.Make();
        var player = arena.Player(Vector3.Zero).Parts.Player;
        arena.Frames(1);
        int hurts = 0;
        int deaths = 0;
        player.Hurt += (_, _) => hurts++;
        player.Died += _ => deaths++;
        // Takes exactly the full amount, so the player dies at 0 and the next hit must not push
        // that to -40.
        player.TakeDamage(ShooterPlayer.FullHitPoints, Vector3.UnitZ);

        player.TakeDamage(40f, Vector3.UnitZ);

        Assert.Equal((0f, 1, 1), (player.HitPoints, hurts, deaths));
    }

    [Theory]
    [InlineData(100f, 100f, 200f)]
    [InlineData(250f, 100f, 300f)]
    [InlineData(300f, 100f, 300f)]
    public void A_heal_adds_up_to_the_cap(float start, float amount, float after)
    {
        using var arena = Arena.Make();
        var player = arena.Player(Vector3.Zero).Parts.Player;
        arena.Frames(1);
        player.HitPoints = start;

        player.Heal(amount);

        // The cap is 300, so 250 plus 100 stops there.
        Assert.Equal(after, player.HitPoints);
    }

    [Theory]
    [InlineData(120f, true, 220f)]
    [InlineData(250f, true, 300f)]
    [InlineData(300f, false, 300f)]
    public void A_health_pack_heals_when_hurt_and_stays_lying_at_full_health(float start, bool taken, float after)
    {
        using var arena = Arena.Make();
        var player = arena.Player(Vector3.Zero).Parts.Player;
        var pack = ItemBuilder.Health(new Vector3(5f, 0f, 0f));
        arena.Frames(1);
        player.HitPoints = start;

        // Take reports whether the pack was used. At full health it refuses, and the pack must
        // remain in the scene.
        Assert.Equal(taken, pack.Take(player));
        arena.Frames(1);

        Assert.Equal(after, player.HitPoints);
        Assert.Equal(taken, pack.Owner.IsDestroyed);
    }

    [Theory]
    [InlineData(0, 48)]
    [InlineData(72, 120)]
    [InlineData(130, 144)]
    [InlineData(144, 144)]
    public void An_ammo_pickup_adds_rounds_up_to_the_reserve_cap_and_never_takes_any(int reserve, int after)
    {
        using var arena = Arena.Make();
        var parts = arena.Player(Vector3.Zero).Parts;
        var ammo = ItemBuilder.Ammo(new Vector3(5f, 0f, 0f));
        arena.Seconds(0.5f);
        var pistol = parts.Weapons.Current!;
        // Pins the pistol's figures that the rows rest on. The pickup adds 48 rounds: 72 becomes
        // 120, while 130 would reach 178 and stops at the cap of 144.
        Assert.Equal((12, 144), (pistol.Stats.MagazineSize, pistol.Stats.MaxReserve));
        pistol.Reserve = reserve;

        // With the reserve already full nothing is added, so the pickup must refuse.
        Assert.Equal(after > reserve, ammo.Take(parts.Player));

        Assert.Equal(after, pistol.Reserve);
    }

    [Theory]
    [InlineData(300f, 1f)]
    [InlineData(150f, 0.5f)]
    [InlineData(30f, 0.1f)]
    [InlineData(0f, 0f)]
    public void The_health_bar_fills_by_the_share_of_hit_points_left(float hitPoints, float fill)
    {
        using var arena = Arena.Make();
        var parts = arena.Player(Vector3.Zero);
        var hud = parts.Parts.Root.AddComponent(new ShooterHud { Player = parts.Parts.Player });
        arena.Frames(1);
        // Set after the HUD's first frame, so the bar has to follow a change; 150 of 300 gives a
        // fill of 0.5.
        parts.Parts.Player.HitPoints = hitPoints;
        arena.Frames(1);

        var images = new List<Image>();
        hud.Canvas!.Owner.GetComponentsInChildren(images, includeInactive: true);
        // Finds the bar by its object name, which must stay unique among the canvas's images.
        Assert.Equal(fill, images.Single(i => i.Owner.Name == "Health").FillAmount, 3);
    }

    [Theory]
    [InlineData("playing", true)]
    [InlineData("frozen", false)]
    [InlineData("dead", false)]
    public void The_use_button_takes_a_pack_looked_at_from_close_by_only_while_the_player_plays(string state, bool taken)
    {
        using var arena = Arena.Make();
        var (parts, controls) = arena.Player(Vector3.Zero);
        var pack = ItemBuilder.Health(new Vector3(0f, 0f, -1.6f));
        arena.Frames(2);
        // Turns the view down towards the pack, which lies on the floor 1.6 metres ahead.
        parts.Look.Face(0f, -37f);
        // Below full health, so a refusal can't come from having nothing to heal.
        parts.Player.HitPoints = 100f;
        switch (state)
        {
            case "frozen":
                // Stops game time while the arena goes on stepping frames.
                arena.Host.Clock.TimeScale = 0f;
                break;
            case "dead":
                parts.Player.TakeDamage(500f, Vector3.UnitZ);
                break;
        }

        // The request is held for two frames and then released, with two more frames before the
        // result is read.
        controls.UseRequested = true;
        arena.Frames(2);
        controls.UseRequested = false;
        arena.Frames(2);

        Assert.Equal(taken, pack.Owner.IsDestroyed);
    }
}
