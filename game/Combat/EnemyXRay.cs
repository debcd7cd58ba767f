using Engine.Core;
using Engine.Rendering;

namespace Game.Combat;

/// <summary>
/// The x-ray look on an enemy's model: from the enemy's root, child 0 is the model and its child 1 the body mesh,
/// whose first material takes the shader; the root's child 1 is the silhouette shown only during the x-ray.
/// </summary>
public static class EnemyXRay
{
    /// <summary>Gives the body's first material <paramref name="shader"/> and shows or hides the silhouette.</summary>
    public static void Apply(Transform? enemyRoot, Shader shader, bool silhouette)
    {
        if (enemyRoot is null || enemyRoot.Owner.IsDestroyed || enemyRoot.ChildCount < 2)
        {
            return;
        }

        var model = enemyRoot.GetChild(0);
        if (model.ChildCount > 1 && model.GetChild(1).Owner.GetComponent<MeshRenderer>()?.Material is { } first)
        {
            first.Shader = shader;
        }

        enemyRoot.GetChild(1).Owner.SetActive(silhouette);
    }

    /// <summary>The enemy root of a body part's object, through its relay.</summary>
    public static Transform? RootOf(SceneObject? bodyPart) =>
        SceneObject.Exists(bodyPart) ? bodyPart!.GetComponent<LocationDamage>()?.AIComponent?.Transform : null;
}
