using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Level;

/// <summary>
/// The hand-over at the start of a level: the opening's rope and hands camera go, the player's cameras and controls
/// come, the spawners and the clock are released, and the game stands still behind the objective panel.
/// </summary>
public sealed class ropeOff : Behaviour
{
    public static ropeOff instance
    {
        get => GameState.Current.Get<ropeOff>()!;
        set => GameState.Current.Set(value);
    }

    public SceneObject rope = null!;
    public SceneObject handsCam = null!;
    public SceneObject weaponCam = null!;
    public SceneObject canvasUi = null!;
    public SceneObject canvasMap = null!;
    public SceneObject crossOver = null!;
    public SceneObject hitmarker = null!;
    public AudioSource letsGo = null!;

    /// <summary>Play has begun; goes from false to true once per level, at the hand-over.</summary>
    public bool Isstart;

    public void ourhands()
    {
        letsGo.Play();
        Isstart = true;
        canvasMap.GetComponent<Canvas>()!.Enabled = true;
        gamePlayManager.instance.IstimerStop = false;
        weaponCam.GetComponent<Camera>()!.Enabled = true;
        rope.SetActive(false);
        handsCam.SetActive(false);
        crossOver.SetActive(true);
        hitmarker.SetActive(true);
        canvasUi.SetActive(true);
        Clock.TimeScale = 0f;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => GameState.Of(Host).Release(this);
}
