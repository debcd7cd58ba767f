/*
 * Builds the level's enemy: a kit soldier with the kit's own bar switched off, given a world-space
 * canvas whose red fill is handed to enemyHealth.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Combat;
using Kit.Soldiers;

namespace Game.Scenes.Level;

/// <summary>The level's enemy: the kit's soldier with the game's health bar over its head.</summary>
public static class EnemyTemplate
{
    /// <summary>
    /// Hands out Make itself, not a finished object, so each call of the template builds a new
    /// soldier with its own bar.
    /// </summary>
    public static ObjectTemplate Soldier => Make;

    static SceneObject Make()
    {
        var parts = SoldierBuilder.Build(new SoldierOptions { HealthBar = false, MakeRelay = CombatSetup.BodyPart });
        var canvas = Widgets.WorldCanvas(parts.Root, "Health", new Vector2(96f, 14f), 0.01f);
        canvas.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        var frame = Widgets.Image(canvas.Owner, "Frame", new Color(0.05f, 0.05f, 0.05f, 0.7f), ImageShape.RoundedRectangle);
        frame.Rect.Stretch();
        frame.RaycastTarget = false;
        var fill = Widgets.Image(canvas.Owner, "Left", Color.FromBytes(230, 70, 52), ImageShape.RoundedRectangle);
        // Inset by 2 on each side, so the dark frame shows as a border.
        fill.Rect.Stretch(2f, 2f, 2f, 2f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        canvas.Owner.AddComponent(new enemyHealth { health = fill });
        return parts.Root;
    }
}
