using Engine.Core;
using Game.Progress;

namespace Game.Frontend;

/// <summary>
/// The menu state that outlives the menu scene. When the engine tears that scene down, the static
/// <see cref="instance"/> passes to a copy on no object that carries the current-level fields, so the level scene
/// can still read and write them while the finished menu (its buttons, labels and store view) is freed; the buttons
/// are only touched while the menu is shown.
/// </summary>
public partial class menuManager
{
    /// <summary>The menu that started last; callers assume one has.</summary>
    public static menuManager instance
    {
        get => GameState.Current.Get<menuManager>()!;
        set => GameState.Current.Set(value);
    }

    /// <summary>The chosen mode, 1 to 3; 0 means none.</summary>
    public static int modeNo
    {
        get => GameState.Current.ModeNo;
        set => GameState.Current.ModeNo = value;
    }

    public SceneObject[] mode1Levels = [];
    public SceneObject[] mode2Levels = [];
    public SceneObject[] mode3Levels = [];

    /// <summary>Position, 1 to 20, of the current level in mode 1.</summary>
    public int currentlevel;

    /// <summary>Position, 1 to 20, of the current level in mode 2.</summary>
    public int currentlevel1;

    /// <summary>Position, 1 to 20, of the current level in mode 3.</summary>
    public int currentlevel2;

    public SceneObject mode1Next = null!;
    public SceneObject mode2Next = null!;
    public SceneObject mode3Next = null!;

    /// <summary>Authored with the menu scene; only a diagnostic line reads it.</summary>
    public bool isAdforCash;

    public void hideGlow() => ClearGlow(1);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = new menuManager { currentlevel = currentlevel, currentlevel1 = currentlevel1, currentlevel2 = currentlevel2, isAdforCash = isAdforCash };
        }
    }

    public void hideGlow1() => ClearGlow(2);

    public void hideGlow2() => ClearGlow(3);

    /// <summary>The level buttons of a mode's page, in level order.</summary>
    public SceneObject[] LevelButtons(int mode) => mode switch
    {
        1 => mode1Levels,
        2 => mode2Levels,
        3 => mode3Levels,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes are 1 to 3."),
    };

    /// <summary>Takes the highlight off every unlocked button of a mode's page.</summary>
    public void ClearGlow(int mode)
    {
        string key = ProgressKeys.ModeLevelsKey(mode);
        var buttons = LevelButtons(mode);
        var prefs = Host.Prefs;

        // The stored count is read at every step; the page's length bounds a count above its buttons.
        for (int i = 0; i < prefs.GetInt(key) && i < buttons.Length; i++)
        {
            LevelButtonGlow.Set(buttons[i], false);
            buttons[i].Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }
}
