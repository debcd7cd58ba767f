using Engine.Core;

namespace Game.Progress;

/// <summary>
/// The selection highlight of a level button: the image on the button's child 1.
/// Until the engine has image widgets the child's object is switched; this is the one place to change.
/// </summary>
public static class LevelButtonGlow
{
    const int GlowChild = 1;

    public static void Set(SceneObject button, bool on)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Transform.GetChild(GlowChild).Owner.SetActive(on);
    }

    public static bool IsOn(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Transform.GetChild(GlowChild).Owner.ActiveSelf;
    }
}
