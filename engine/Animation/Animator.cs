using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays named states on layers; the animation system steps it once a frame after the updates. Layers are
/// applied in order, so a later layer's writes win. A finished once state goes on writing its last frame, so
/// code that sets an animated property itself disables the animator first: disabling keeps the present pose.
/// Enabling it again starts from its default state (or none), as a fresh object would.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>More layers than any animation here needs; a bound keeps a typo from growing arrays.</summary>
    public const int MaxLayers = 8;

    /// <summary>Runs of a looping state whose events fire in one step; beyond it a tiny loop would stall the frame.</summary>
    const int MaxLoopsPerStep = 64;

    readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    AnimatorLayer[] layers = [new AnimatorLayer()];
    float speed = 1f;
    bool playedWhileStopped;

    /// <summary>A multiplier of the clock; 0 pauses playback.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"{this}: speed {value} refused (a finite number of 0 or more); it stays {speed}.");
                return;
            }

            speed = value;
        }
    }

    public AnimatorTimeMode TimeMode { get; set; } = AnimatorTimeMode.GameTime;

    /// <summary>The state layer 0 plays from the start each time the animator starts running; null for none.</summary>
    public string? DefaultState { get; set; }

    /// <summary>True while some layer plays a looping state or a once state that has not reached its end.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var l in layers)
            {
                if (l.IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public IReadOnlyCollection<AnimationState> States => states.Values;

    internal int SystemSlot { get; set; } = -1;

    /// <summary>Adds a state; its events are bound to this object's behaviours now, or when the animator wakes.</summary>
    /// <exception cref="InvalidOperationException">The state belongs to another animator, or the name is taken.</exception>
    public AnimationState AddState(AnimationState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Owner is not null)
        {
            throw new InvalidOperationException($"State \"{state.Name}\" already belongs to {state.Owner}.");
        }

        if (!states.TryAdd(state.Name, state))
        {
            throw new InvalidOperationException($"{this} already has a state named \"{state.Name}\".");
        }

        state.Owner = this;
        if (Awoken)
        {
            foreach (var e in state.Events)
            {
                Bind(state, e);
            }
        }

        return state;
    }

    /// <summary>Makes, adds and returns a state with the given tracks.</summary>
    public AnimationState AddState(string name, bool loop, params IAnimationTrack[] tracks)
    {
        ArgumentNullException.ThrowIfNull(tracks);
        var state = new AnimationState(name, loop);
        foreach (var t in tracks)
        {
            state.Add(t);
        }

        return AddState(state);
    }

    public bool HasState(string name) => name is not null && states.ContainsKey(name);

    public AnimationState? GetState(string name) => name is not null && states.TryGetValue(name, out var s) ? s : null;

    /// <summary>
    /// Plays a state on a layer. With a normalized time (0 start, 1 end, 2.5 halfway through a loop's third run)
    /// it always jumps there; without one it starts from the start, unless the layer already has that state,
    /// which then carries on (so playing it every frame does not hold it at its first frame).
    /// An unknown state or layer is a warning and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = 0, float? normalizedTime = null)
    {
        if (stateName is null || !states.TryGetValue(stateName, out var state))
        {
            Log.Warning($"{this}: no state named \"{stateName}\" to play; nothing changes.");
            return;
        }

        if (layer is < 0 or >= MaxLayers)
        {
            Log.Warning($"{this}: layer {layer} is outside 0..{MaxLayers - 1}; \"{stateName}\" is not played.");
            return;
        }

        var slot = Layer(layer);
        if (normalizedTime is null && ReferenceEquals(slot.State, state))
        {
            return;
        }

        float start = normalizedTime is { } n && float.IsFinite(n) ? n : 0f;
        slot.Start(state, start);
        if (!IsRunning)
        {
            playedWhileStopped = true;
        }
    }

    /// <summary>The state playing or held on a layer, or null.</summary>
    public AnimationState? CurrentState(int layer = 0) => layer >= 0 && layer < layers.Length ? layers[layer].State : null;

    public string? CurrentStateName(int layer = 0) => CurrentState(layer)?.Name;

    /// <summary>0 at the start, 1 at the end of a run; a looping state adds one for each run completed.</summary>
    public float NormalizedTime(int layer = 0) => layer >= 0 && layer < layers.Length ? layers[layer].NormalizedTime : 0f;

    public bool IsPlayingState(string name, int layer = 0) =>
        layer >= 0 && layer < layers.Length && layers[layer].IsPlaying && layers[layer].State!.Name == name;

    /// <summary>Leaves every layer without a state; the pose stays as it is.</summary>
    public void StopAll()
    {
        foreach (var l in layers)
        {
            l.Clear();
        }
    }

    protected internal override void Awake()
    {
        foreach (var state in states.Values)
        {
            foreach (var e in state.Events)
            {
                Bind(state, e);
            }
        }
    }

    protected internal override void OnEnable()
    {
        if (!playedWhileStopped)
        {
            StopAll();
            if (DefaultState is not null)
            {
                Play(DefaultState, 0, 0f);
            }
        }

        playedWhileStopped = false;
        AnimationSystem.Of(Owner.Host!).Add(this);
    }

    protected internal override void OnDisable() => Owner.Host?.GetSystem<AnimationSystem>()?.Remove(this);

    internal void BindIfAwake(AnimationState state, AnimationEvent e)
    {
        if (Awoken)
        {
            Bind(state, e);
        }
    }

    /// <summary>Advances every layer by this animator's clock, writes the pose, then fires the events passed.</summary>
    internal void Step(float gameDelta, float realDelta)
    {
        float delta = (TimeMode == AnimatorTimeMode.RealTime ? realDelta : gameDelta) * speed;
        for (int i = 0; i < layers.Length && IsRunning; i++)
        {
            StepLayer(layers[i], delta);
        }
    }

    void StepLayer(AnimatorLayer layer, float delta)
    {
        var state = layer.State;
        if (state is null)
        {
            return;
        }

        if (layer.Finished && !layer.Fresh)
        {
            // Holding the last frame means writing it, so a later layer or a held pose wins over other writers.
            state.Apply(layer.Time);
            return;
        }

        bool fromStart = layer.Fresh;
        float from = layer.Time;
        float advance = fromStart ? 0f : delta;
        layer.Fresh = false;
        float len = state.Length;
        int serial = layer.Serial;
        if (state.Loop && len > 0f)
        {
            float to = from + advance;
            int wraps = to >= len ? (int)MathF.Min(MathF.Floor(to / len), int.MaxValue) : 0;
            float now = to - (wraps * len);
            layer.Time = now;
            layer.Loops += wraps;
            state.Apply(now);
            if (wraps == 0)
            {
                Fire(layer, serial, from, now, fromStart);
                return;
            }

            // Each run passed fires its events once: the rest of this run, whole runs, then the start of the last.
            if (!Fire(layer, serial, from, len, fromStart))
            {
                return;
            }

            for (int w = 1; w < Math.Min(wraps, MaxLoopsPerStep); w++)
            {
                if (!Fire(layer, serial, 0f, len, true))
                {
                    return;
                }
            }

            Fire(layer, serial, 0f, now, true);
            return;
        }

        float end = MathF.Min(from + advance, len);
        layer.Time = end;
        layer.Finished = end >= len;
        state.Apply(end);
        Fire(layer, serial, from, end, fromStart);
    }

    /// <summary>Fires the events in (from, to], or [from, to] on a first step; false once an event changed the layer.</summary>
    bool Fire(AnimatorLayer layer, int serial, float from, float to, bool includeFrom)
    {
        var events = layer.State!.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to)
            {
                break;
            }

            if (e.Time < from || (e.Time == from && !includeFrom))
            {
                continue;
            }

            foreach (var call in e.Calls)
            {
                if (call.Target.IsDestroyed)
                {
                    continue;
                }

                try
                {
                    call.Action();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"{call.Target}.{e.Method} (animation event of \"{layer.State.Name}\")");
                }

                if (layer.Serial != serial || !IsRunning)
                {
                    return false;
                }
            }
        }

        return true;
    }

    void Bind(AnimationState state, AnimationEvent e)
    {
        e.Calls = MethodBinder.Bind(Owner, e.Method);
        if (e.Calls.Length == 0)
        {
            Log.Error($"{this}: no behaviour of {Owner.Name} has a parameterless method \"{e.Method}\" for the event at {e.Time} s of \"{state.Name}\"; the event does nothing.");
        }
    }

    AnimatorLayer Layer(int index)
    {
        if (index >= layers.Length)
        {
            var grown = new AnimatorLayer[index + 1];
            Array.Copy(layers, grown, layers.Length);
            for (int i = layers.Length; i < grown.Length; i++)
            {
                grown[i] = new AnimatorLayer();
            }

            layers = grown;
        }

        return layers[index];
    }
}
