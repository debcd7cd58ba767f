/*
 * Stands one soldier at a set place around a player at the origin and asks BotSight whether the
 * player's world camera shows it. One row passes; the others each break one condition: line of
 * sight, field of view or size on screen.
 */
using System.Numerics;
using Automation.Bot;
using Kit.Effects;
using Kit.Player;
using Kit.Soldiers;

namespace Automation.Tests.Bot;

/// <summary>What the bot may know of an enemy: only what the player's camera shows.</summary>
public sealed class BotSightTests
{
    [Theory]
    [InlineData("in the open ahead", -3f, -12f, false, true)]
    [InlineData("ahead behind a wall", 3f, -12f, true, false)]
    [InlineData("to the right, outside the field of view", 12f, 0f, false, false)]
    [InlineData("behind the player", 0f, 12f, false, false)]
    [InlineData("far ahead, a few pixels wide", 0f, -170f, false, false)]
    public void The_bot_sees_an_enemy_only_on_screen_in_line_of_sight_and_large_enough(string where, float x, float z, bool wall, bool seen)
    {
        KitSound.Enabled = false;
        using var host = Yard.Open();
        if (wall)
        {
            // At 0.6 of the way the wall crosses the line of sight: for a soldier at x 3, z -12 it
            // is centred on x 1.8, z -7.2.
            Yard.Box("Wall", new Vector3(x * 0.6f, 1.5f, z * 0.6f), new Vector3(3f, 3f, 0.3f));
        }

        var player = PlayerBuilder.Build(Vector3.Zero);
        var soldier = SoldierBuilder.Build(new SoldierOptions { HealthBar = false });
        soldier.Root.Transform.Position = new Vector3(x, 0f, z);
        soldier.Controller.Enabled = false;
        host.RunFrames(3);

        Assert.True(seen == BotSight.Sees(player.WorldCamera, host.Physics, soldier.Controller, out _, out _), where);
    }
}
