using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

// One frame, in order:
//
// | step                | what runs                                                                         |
// |---------------------|-----------------------------------------------------------------------------------|
// | input               | the input source is polled; pressed and released edges of the frame are set       |
// | clock               | game and real time advance by the frame's time (game time by the time scale)      |
// | starts              | Start of behaviours that began running since the last frame                       |
// | systems: before     | BeforeUpdate by order: input makers (-1000), ad networks, UI (0), phone steps     |
// | fixed steps         | 0 to 5 steps of 1/50 s game time: FixedUpdate, then the physics step              |
// | updates             | colliders take their objects' places; Update of every running behaviour          |
// | systems: after      | AfterUpdate by order: animation (100)                                             |
// | calls, routines     | timed calls that are due, then routine steps that are due                         |
// | late updates        | LateUpdate of every running behaviour                                             |
// | systems: after late | AfterLateUpdate by order: input makers let go, audio (200), particles (300)       |
// | destruction         | components and objects destroyed this frame (or due now): OnDisable, OnDestroy    |
// | present             | the presenter draws the frame                                                     |
// | scene change        | a requested scene loads: the old one's objects go, the new one is built and woken |
// | save                | changed preferences are written                                                   |
//
// A behaviour's life:
//
// | hook                | when                                                                              |
// |---------------------|-----------------------------------------------------------------------------------|
// | Awake               | once, when its object is first active in the hierarchy (at once, or at the end    |
// |                     | of a construction scope)                                                          |
// | OnEnable            | each time it starts running (enabled, object active), right after Awake the first |
// | Start               | once, at the next frame's start step, before its first Update                     |
// | Update, LateUpdate  | every frame while it runs; FixedUpdate every fixed step                           |
// | OnDisable           | each time it stops running (disabled, object deactivated, or destroyed)           |
// | OnDestroy           | once, in the destruction step of the frame it was destroyed in                    |
//
// Systems stay in one list per phase, sorted by their declared order (then type name), whoever is added first.

/// <summary>
/// The engine's state and its frame loop: clock, objects, timed calls, routines, scenes, store, input.
/// Every test can make a fresh one; making one makes it the current host of the code that made it.
/// </summary>
public sealed class EngineHost : IDisposable
{
    /// <summary>
    /// Caps the catching up after a slow frame; without it, costly steps could lengthen the next
    /// frame, which would then ask for still more steps.
    /// </summary>
    const int MaxFixedStepsPerFrame = 5;

    readonly List<IEngineSystem> systems = new();
    readonly List<IEngineSystem> beforeUpdate = new();
    readonly List<IEngineSystem> afterUpdate = new();
    readonly List<IEngineSystem> afterLateUpdate = new();
    readonly List<IEngineSystem> sceneLoaded = new();
    double fixedAccumulator;

    public EngineHost(HostSettings? settings = null)
    {
        settings ??= new HostSettings();
        Log = settings.Log ?? new LogBook(settings.EchoLog);
        Diagnostics.Log.Book = Log;
        Runtime.Install(this);
        Development = settings.Development;
        Clock = new GameClock(settings.WallClockAtStart);
        // A book the app handed in with a clock of its own (real time from the process's start) keeps it.
        Log.Elapsed ??= () => Clock.PreciseRealTime;
        Objects = new ObjectRegistry(this);
        Calls = new CallScheduler(Clock);
        Routines = new RoutineRunner(Clock);
        Scenes = new SceneDirector(Objects);
        Prefs = settings.Prefs ?? PrefStore.InMemory();
        Input = new InputState(settings.Bindings);
        Random = new GameRandom(settings.Seed);
        Links = new LinkOpener(settings.Launcher ?? new SystemProgramLauncher());
        Resources = new ResourceLibrary(settings.ResourceFolder ?? ResourceLibrary.DefaultFolder);
        Physics = new PhysicsWorld();
        Scenes.Loaded += _ => NotifySceneLoaded();
    }

    public LogBook Log { get; }

    public GameClock Clock { get; }

    public CallScheduler Calls { get; }

    public RoutineRunner Routines { get; }

    public SceneDirector Scenes { get; }

    public PrefStore Prefs { get; }

    public InputState Input { get; }

    public GameRandom Random { get; }

    public LinkOpener Links { get; }

    public ResourceLibrary Resources { get; }

    public PhysicsWorld Physics { get; }

    public bool Development { get; }

    public IInputSource? InputSource { get; set; }

    public IFramePresenter? Presenter { get; set; }

    // Volatile: the system's stop requests arrive on a thread of their own.
    volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    public int LiveObjectCount => Objects.LiveCount;

    internal ObjectRegistry Objects { get; }

    /// <summary>The clock, the fixed step's remainder and the random sequence as they stand.</summary>
    public RunStart CaptureRunStart() => new(Clock.State, fixedAccumulator, Random.State);

    /// <summary>Puts the clock, the fixed step's remainder and the random sequence where a run started.</summary>
    public void RestoreRunStart(RunStart start)
    {
        Clock.State = start.Clock;
        fixedAccumulator = start.FixedAccumulator;
        Random.State = start.Random;
    }

    /// <summary>Ends the loop at the end of this frame.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Adds a system at its declared place in each phase it declares.</summary>
    public void AddSystem(IEngineSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (systems.Contains(system))
        {
            return;
        }

        systems.Add(system);
        var phases = system.Phases;
        InsertInOrder(phases, SystemPhases.BeforeUpdate, beforeUpdate, system);
        InsertInOrder(phases, SystemPhases.AfterUpdate, afterUpdate, system);
        InsertInOrder(phases, SystemPhases.AfterLateUpdate, afterLateUpdate, system);
        InsertInOrder(phases, SystemPhases.SceneLoaded, sceneLoaded, system);
    }

    /// <summary>The systems that run in a phase, in the order they run.</summary>
    public IReadOnlyList<IEngineSystem> SystemsIn(SystemPhases phase) => phase switch
    {
        SystemPhases.BeforeUpdate => beforeUpdate,
        SystemPhases.AfterUpdate => afterUpdate,
        SystemPhases.AfterLateUpdate => afterLateUpdate,
        SystemPhases.SceneLoaded => sceneLoaded,
        _ => throw new ArgumentOutOfRangeException(nameof(phase), phase, "One phase, not a combination."),
    };

    /// <summary>
    /// Returns the first match in the order of adding, or null; T may also be a base type or
    /// interface that the system implements.
    /// </summary>
    public T? GetSystem<T>()
        where T : class, IEngineSystem
    {
        foreach (var s in systems)
        {
            if (s is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The host's system of a kind, made and added the first time it is asked for.</summary>
    public T GetOrAddSystem<T>(Func<EngineHost, T> make)
        where T : class, IEngineSystem
    {
        ArgumentNullException.ThrowIfNull(make);
        var system = GetSystem<T>();
        if (system is null)
        {
            // The system is added only after make returns, so if make throws nothing is registered
            // and a later call tries again.
            system = make(this);
            AddSystem(system);
        }

        return system;
    }

    /// <summary>Loads a scene at once, before the first frame.</summary>
    public bool Begin(int buildIndex)
    {
        using var current = Runtime.Enter(this);
        var definition = Scenes.Find(buildIndex);
        if (definition is null)
        {
            Scenes.Load(buildIndex);
            return false;
        }

        Scenes.LoadNow(definition);
        return true;
    }

    /// <summary>One whole frame, with the real time it took.</summary>
    public void Frame(float realFrameTime)
    {
        using var current = Runtime.Enter(this);
        try
        {
            InputSource?.Poll(Input);
        }
        catch (Exception e)
        {
            Diagnostics.Log.Exception(e, "Input poll");
        }

        Input.BeginFrame();
        Clock.Advance(realFrameTime);
        Objects.RunStarts();
        ForEachSystem(beforeUpdate, SystemPhases.BeforeUpdate);
        RunFixedSteps();

        // Shots and sight lines in updates must see where animated and parented colliders are now.
        Physics.SyncTransforms();
        Objects.RunUpdate();
        ForEachSystem(afterUpdate, SystemPhases.AfterUpdate);
        Calls.RunDue();
        Routines.RunDue();
        Objects.RunLateUpdate();
        ForEachSystem(afterLateUpdate, SystemPhases.AfterLateUpdate);
        Objects.ProcessDestruction();
        Present();
        Scenes.ApplyPending();
        FlushPrefs();
    }

    /// <summary>Runs frames of a fixed real time, as the headless host does.</summary>
    public void RunFrames(int count, float realFrameTime = 1f / 60f)
    {
        for (int i = 0; i < count && !QuitRequested; i++)
        {
            Frame(realFrameTime);
        }
    }

    /// <summary>Runs frames until the condition holds or the limit is reached; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float realFrameTime = 1f / 60f)
    {
        ArgumentNullException.ThrowIfNull(condition);
        // The condition is tested before each frame, so one that already holds costs no frame.
        // With maxFrames 3 it is tested up to four times, the last after the third frame or after
        // a quit.
        for (int i = 0; i < maxFrames && !QuitRequested; i++)
        {
            if (condition())
            {
                return true;
            }

            Frame(realFrameTime);
        }

        return condition();
    }

    public void Dispose()
    {
        try
        {
            Prefs.Dispose();
        }
        catch (Exception e)
        {
            Diagnostics.Log.Exception(e, "Saving preferences");
        }

        Log.Dispose();
        Runtime.Uninstall(this);
        if (ReferenceEquals(Diagnostics.Log.Book, Log))
        {
            Diagnostics.Log.Reset();
        }
    }

    void RunFixedSteps()
    {
        fixedAccumulator += Clock.FrameDeltaTime;
        int steps = 0;
        // The small tolerance lets a step run when rounding leaves the sum just short of a full
        // step. With 2.5 steps of time stored, two run and half a step is carried over.
        while (fixedAccumulator >= GameClock.FixedStep - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= GameClock.FixedStep;
            steps++;
            Clock.InFixedStep = true;
            Objects.RunFixedUpdate();
            try
            {
                // Caught here so that InFixedStep is still cleared below when the physics step
                // throws.
                Physics.Step(GameClock.FixedStep);
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, "Physics step");
            }

            Clock.InFixedStep = false;
        }

        if (steps == MaxFixedStepsPerFrame)
        {
            // Drops the backlog beyond one step: with 8 steps due, five run and the remaining
            // three are cut to one.
            fixedAccumulator = Math.Min(fixedAccumulator, GameClock.FixedStep);
        }
    }

    void Present()
    {
        if (Presenter is null)
        {
            return;
        }

        try
        {
            Presenter.Present(this);
        }
        catch (Exception e)
        {
            Diagnostics.Log.Exception(e, "Drawing");
        }
    }

    void FlushPrefs()
    {
        if (!Prefs.IsDirty && Prefs.Trouble == SaveTrouble.None)
        {
            return;
        }

        try
        {
            Prefs.FlushDue(Clock.PreciseRealTime);
        }
        catch (Exception e)
        {
            Diagnostics.Log.Exception(e, "Saving preferences");
        }
    }

    void NotifySceneLoaded() => ForEachSystem(sceneLoaded, SystemPhases.SceneLoaded);

    static void InsertInOrder(SystemPhases declared, SystemPhases phase, List<IEngineSystem> list, IEngineSystem system)
    {
        if ((declared & phase) == 0)
        {
            return;
        }

        int i = list.Count;
        while (i > 0 && RunsAfter(list[i - 1], system))
        {
            i--;
        }

        list.Insert(i, system);
    }

    static bool RunsAfter(IEngineSystem a, IEngineSystem b) =>
        a.Order != b.Order ? a.Order > b.Order : string.CompareOrdinal(a.GetType().FullName, b.GetType().FullName) > 0;

    static void ForEachSystem(List<IEngineSystem> list, SystemPhases phase)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var system = list[i];
            try
            {
                switch (phase)
                {
                    case SystemPhases.BeforeUpdate:
                        system.BeforeUpdate();
                        break;
                    case SystemPhases.AfterUpdate:
                        system.AfterUpdate();
                        break;
                    case SystemPhases.AfterLateUpdate:
                        system.AfterLateUpdate();
                        break;
                    default:
                        system.SceneLoaded();
                        break;
                }
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, $"{system.GetType().Name}.{phase}");
            }

            // A system added by this hook before this one takes its turn from the next frame; this one runs once.
            if (i >= list.Count || !ReferenceEquals(list[i], system))
            {
                i = list.IndexOf(system);
            }
        }
    }
}
