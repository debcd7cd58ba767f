using Engine.Core;
using Game.Level;

namespace Game.Combat;

/// <summary>The bomb's state: live (<see cref="defusing"/> shown) until the defusing completes.</summary>
public sealed class bombDefuseSuccess : Behaviour
{
    public static bombDefuseSuccess instance
    {
        get => GameState.Current.Get<bombDefuseSuccess>()!;
        set => GameState.Current.Set(value);
    }

    public SceneObject defusing = null!;
    public SceneObject defused = null!;

    public bool IsDefused { get; private set; }

    /// <summary>The defusing control's completion: time runs again and the level run completes the level.</summary>
    public void defusedsucess()
    {
        IsDefused = true;
        Clock.TimeScale = 1f;
        gamePlayManager.instance.Isdefused = true;
        defused.SetActive(true);
        defusing.SetActive(false);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => GameState.Of(Host).Release(this);
}
