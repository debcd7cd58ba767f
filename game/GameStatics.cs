using Game.Combat;
using Game.Frontend;
using Game.Input;
using Game.Level;
using Game.Progress;

namespace Game;

/// <summary>
/// The game's process-wide state: the components' static instances and the chosen mode. The game never resets
/// these; tests put them back to their program-start values so each starts as a fresh run.
/// </summary>
internal static class GameStatics
{
    internal static void Reset()
    {
        actionBulletScript.instance = null;
        LocationDamage.instance = null!;
        bombDefuseSuccess.instance = null!;
        nextLevelData.instance = null!;
        ropeOff.instance = null!;
        gamePlayManager.instance = null!;
        levelLoad.instance = null!;
        weaponStore.instance = null!;
        menuManager.instance = null!;
        InputControl.instance = null!;
        selectLevel.instance = null!;
        menuManager.modeNo = 1;
    }
}
