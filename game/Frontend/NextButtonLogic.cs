using Engine.Core;

namespace Game.Frontend;

/// <summary>Hides the main menu screen when its object is shown while a mode is chosen.</summary>
public sealed class NextButtonLogic : Behaviour
{
    protected override void OnEnable()
    {
        if (menuManager.modeNo is >= 1 and <= 3)
        {
            menuManager.instance.menuscreen.SetActive(false);
        }
    }
}
