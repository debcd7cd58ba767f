using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Input;
using Game.Level;
using Game.Progress;
using Kit;

namespace Game.Combat;

/// <summary>
/// The bullet camera: from its creation the bullet flies to the impact object with time almost stopped, the normal
/// cameras and overlays off and the action camera playing; at arrival the blood bursts, the kill shows (with the
/// x-ray on a headshot) at half speed, and 1.7 s of game time later the cameras and overlays come back.
/// </summary>
public sealed class actionBulletScript : Behaviour
{
    public const string CanvasTag = "canvas";
    public const string UiCanvasTag = "canvas1";
    public const string FlightState = "actionCam";
    public const string ArrivalState = "actionCam2";
    public const float FlightScale = 0.005f;
    public const float ArrivalScale = 0.5f;
    public const float ArrivalDistance = 0.05f;
    public const float EndDelay = 1.7f;

    /// <summary>The bullet that woke last; empty or destroyed when no sequence exists.</summary>
    public static actionBulletScript? instance
    {
        get => GameState.Current.Get<actionBulletScript>();
        set => GameState.Current.Set(value);
    }

    /// <summary>The first overlay tagged "canvas" and the first tagged "canvas1"; every overlay so tagged is hidden with them.</summary>
    public SceneObject? mainCanvas;
    public SceneObject? uiCanvas;
    public SceneObject? actionCam;
    public bool isAction;
    public AudioSource? mySource;
    public bool isOnce1;

    /// <summary>Units per second of game time; starts at the template's value and ramps up per frame.</summary>
    public float speed;

    public SoundClip? headShot;
    public ParticleEmitter? partSys;
    public Shader shader1 = ShaderLibrary.XRay;
    public Shader shader2 = ShaderLibrary.Lit;

    /// <summary>A bullet camera exists (it may have ended and wait for its removal).</summary>
    public static bool SequenceExists => instance is { IsDestroyed: false };

    /// <summary>A bullet camera exists and has not ended: the kit's camera routines hold meanwhile.</summary>
    public static bool Running => SequenceExists && !instance!.isAction;

    readonly List<SceneObject> hidden = new();

    public void destroyThis()
    {
        // The x-ray look ends with the flight, so the body on the ground no longer glows.
        headtempFunc();

        SetCameras(true);
        foreach (var overlay in hidden)
        {
            overlay.SetActive(true);
        }

        isAction = true;
        SceneObject.Destroy(Owner);
    }

    /// <summary>Ends the x-ray on the last deferred headshot; for scene bindings such as the action camera's events.</summary>
    public void headtempFunc() => EnemyXRay.Apply(EnemyXRay.RootOf(LocationDamage.lastEnemy), shader2, silhouette: false);

    protected override void Awake()
    {
        isAction = false;
        instance = this;
        mainCanvas = Hide(CanvasTag);
        uiCanvas = Hide(UiCanvasTag);
        InputControl.instance?.stop_fire();
        Animator()?.Play(FlightState);
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, 0f);
        if (mySource is not null)
        {
            mySource.Mute = Host.Prefs.GetInt(ProgressKeys.Music) != 0;
        }

        SetCameras(false);
    }

    protected override void Start()
    {
        shader1 = ShaderLibrary.Find(ShaderNames.XRay);
        shader2 = ShaderLibrary.Find(ShaderNames.Lit);
    }

    protected override void Update()
    {
        var clock = Clock;
        speed = speed <= 10f ? speed + 1f : speed < 7000f ? speed + 20f : speed;
        var target = ShooterWorld.Of(Host).Effects?.ImpactObject;
        if (!SceneObject.Exists(target))
        {
            return;
        }

        var blood = gamePlayManager.instance?.imapctBlood;
        var to = target!.Transform.Position;
        if (Vector3.Distance(Transform.Position, to) > ArrivalDistance)
        {
            blood?.SetActive(false);
            clock.TimeScale = FlightScale;
        }
        else
        {
            Arrive(blood);
            clock.TimeScale = ArrivalScale;
        }

        Transform.Position = Transform.MoveTowards(Transform.Position, to, speed * clock.DeltaTime);
    }

    void Arrive(SceneObject? blood)
    {
        bool headshot = LocationDamage.instance is { headState: true };
        if (!isOnce1)
        {
            if (blood is not null)
            {
                blood.SetActive(true);
                for (int i = 0; i < blood.Transform.ChildCount; i++)
                {
                    partSys = blood.Transform.GetChild(i).Owner.GetComponent<ParticleEmitter>();
                    WeaponEffects.EmitRotated(partSys, Vector3.Zero);
                }
            }

            isOnce1 = true;
            if (headshot && headShot is not null)
            {
                mySource?.PlayOneShot(headShot);
            }
        }

        if (headshot && SceneObject.Exists(LocationDamage.lastEnemy))
        {
            EnemyXRay.Apply(EnemyXRay.RootOf(LocationDamage.lastEnemy), shader1, silhouette: true);
        }

        Animator()?.Play(ArrivalState);
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).Owner.SetActive(false);
        }

        // Every arrived frame asks for the end; the first request is the one that ends it.
        if (!IsScheduled(nameof(destroyThis)))
        {
            Schedule(nameof(destroyThis), EndDelay);
        }
    }

    Animator? Animator() => actionCam?.GetComponent<Animator>();

    /// <summary>Hides the overlays with a tag; the first of them is returned.</summary>
    SceneObject? Hide(string tag)
    {
        var found = SceneObject.FindAllWithTag(tag);
        foreach (var overlay in found)
        {
            overlay.SetActive(false);
            hidden.Add(overlay);
        }

        return found.Length > 0 ? found[0] : null;
    }

    static void SetCameras(bool enabled)
    {
        foreach (var tag in (ReadOnlySpan<string>)[Tags.MainCamera, KitTags.WeaponCamera])
        {
            foreach (var o in SceneObject.FindAllWithTag(tag))
            {
                if (o.GetComponent<Camera>() is { } camera)
                {
                    camera.Enabled = enabled;
                }
            }
        }
    }

    protected override void OnDestroy() => GameState.Of(Host).Release(this);
}
