using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Game.Level;

namespace Game.Scenes.Level;

/// <summary>
/// Development runs only: function keys that bring the level to each of its panels through the level run's own
/// operations, so every panel can be looked at in a window: F5 pause, F6 continue offer, F7 win, F8 time up,
/// F9 rate panel, F10 bomb panel; F11 hands every gun over, F12 lines the live enemies up ahead.
/// </summary>
public sealed class DevelopmentStages : Behaviour
{
    public gamePlayManager? Manager { get; set; }

    public SceneObject? BombPanel { get; set; }

    protected override void Update()
    {
        var m = Manager;
        var input = Host.Input;
        if (m is null)
        {
            return;
        }

        if (input.WasKeyPressed(Key.F5))
        {
            m.pause_game();
        }
        else if (input.WasKeyPressed(Key.F6))
        {
            // The level run opens the offer itself on its next frame.
            m.Player.HitPoints = 5f;
        }
        else if (input.WasKeyPressed(Key.F7))
        {
            m.remainingEnemies = 0;
            m.levelCOmpleteEndScreen();
        }
        else if (input.WasKeyPressed(Key.F8))
        {
            levelLoad.instance.totalTime = 0f;
        }
        else if (input.WasKeyPressed(Key.F9))
        {
            m.rateusPanel.SetActive(true);
        }
        else if (input.WasKeyPressed(Key.F10) && BombPanel is not null)
        {
            // The mode's bomb goes live as on the last kill, then the panel opens as its trigger opens it.
            foreach (var bomb in (ReadOnlySpan<SceneObject>)[m.mode1Bomb, m.mode2Bomb, m.mode3Bomb])
            {
                if (bomb.Parent is { ActiveInHierarchy: true })
                {
                    bomb.SetActive(true);
                }
            }

            BombPanel.SetActive(true);
            Clock.TimeScale = 0f;
        }
        else if (input.WasKeyPressed(Key.F12))
        {
            LineUpEnemies(m.Player.Transform);
        }
        else if (input.WasKeyPressed(Key.F11) && m.Player.Weapons is { } belt)
        {
            foreach (var weapon in belt.Weapons)
            {
                weapon.HasWeapon = true;
            }
        }
    }

    /// <summary>Stands the live enemies in a row ahead of the player, nearest 12 m out, to see them against the ground.</summary>
    void LineUpEnemies(Transform player)
    {
        var enemies = Kit.ShooterWorld.Of(Host).Enemies;
        var forward = System.Numerics.Vector3.Normalize(player.Forward with { Y = 0f });
        var right = new System.Numerics.Vector3(-forward.Z, 0f, forward.X);
        for (int i = 0; i < enemies.Count; i++)
        {
            enemies[i].Transform.Position = player.Position + (forward * (12f + (8f * i))) + (right * (i % 2 == 0 ? -2.5f : 2.5f));
        }
    }
}
