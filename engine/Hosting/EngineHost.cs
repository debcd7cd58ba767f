using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// The engine's state and its frame loop: clock, objects, timed calls, routines, scenes, store, input.
/// Every test can make a fresh one; making one makes it the current host.
/// </summary>
public sealed class EngineHost : IDisposable
{
    const int MaxFixedStepsPerFrame = 5;

    readonly List<IEngineSystem> systems = new();
    double fixedAccumulator;

    public EngineHost(HostSettings? settings = null)
    {
        settings ??= new HostSettings();
        Log = settings.Log ?? new LogBook(settings.EchoLog);
        Diagnostics.Log.Book = Log;
        Runtime.Install(this);
        Development = settings.Development;
        Clock = new GameClock(settings.WallClockAtStart);
        Log.Elapsed = () => Clock.PreciseRealTime;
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

    public bool QuitRequested { get; private set; }

    public int LiveObjectCount => Objects.LiveCount;

    internal ObjectRegistry Objects { get; }

    /// <summary>Ends the loop at the end of this frame.</summary>
    public void Quit() => QuitRequested = true;

    public void AddSystem(IEngineSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        systems.Add(system);
    }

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
            system = make(this);
            AddSystem(system);
        }

        return system;
    }

    /// <summary>Loads a scene at once, before the first frame.</summary>
    public bool Begin(int buildIndex)
    {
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
        ForEachSystem(SystemPhase.BeforeUpdate);
        RunFixedSteps();

        // Shots and sight lines in updates must see where animated and parented colliders are now.
        Physics.SyncTransforms();
        Objects.RunUpdate();
        ForEachSystem(SystemPhase.AfterUpdate);
        Calls.RunDue();
        Routines.RunDue();
        Objects.RunLateUpdate();
        ForEachSystem(SystemPhase.AfterLateUpdate);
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
        while (fixedAccumulator >= GameClock.FixedStep - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= GameClock.FixedStep;
            steps++;
            Clock.InFixedStep = true;
            Objects.RunFixedUpdate();
            try
            {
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
        if (!Prefs.IsDirty)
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

    void NotifySceneLoaded() => ForEachSystem(SystemPhase.SceneLoaded);

    void ForEachSystem(SystemPhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                switch (phase)
                {
                    case SystemPhase.BeforeUpdate:
                        systems[i].BeforeUpdate();
                        break;
                    case SystemPhase.AfterUpdate:
                        systems[i].AfterUpdate();
                        break;
                    case SystemPhase.AfterLateUpdate:
                        systems[i].AfterLateUpdate();
                        break;
                    default:
                        systems[i].SceneLoaded();
                        break;
                }
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, $"{systems[i].GetType().Name}.{phase}");
            }
        }
    }

    enum SystemPhase
    {
        BeforeUpdate,
        AfterUpdate,
        AfterLateUpdate,
        SceneLoaded,
    }
}
