/*
 * Moves the player on from the level in the record: it hands over the row of the level that
 * follows, then loads the level scene again so that its start-up code reads the new values.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Game.Frontend;
using Game.Progress;

namespace Game.Level;

/// <summary>The next-level step of the level scene: writes the following level into the record and reloads.</summary>
public sealed class nextLevelData : Behaviour
{
    const int LevelSceneIndex = 2;

    public static nextLevelData instance
    {
        get => GameState.Current.Get<nextLevelData>()!;
        set => GameState.Current.Set(value);
    }

    [SuppressMessage("Performance", "CA1822", Justification = "Called on the scene's instance by the win screen's next button.")]
    public void nextLevelDataFunc()
    {
        int mode = menuManager.modeNo;
        if (!LevelNumbering.IsMode(mode))
        {
            return;
        }

        int level = selectLevel.instance.selectedLevel;
        // A level outside the current mode, such as 25 in mode 1, leaves the record as it is, and
        // the scene still loads.
        if (LevelNumbering.Contains(mode, level))
        {
            LevelHandOver.Apply(LevelCatalogue.Following(level));
        }

        Host.Scenes.Load(LevelSceneIndex);
    }

    protected override void Start()
    {
        instance = this;
    }

    protected override void OnDestroy() => GameState.Of(Host).Release(this);
}
