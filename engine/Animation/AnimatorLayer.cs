namespace Engine.Animation;

/// <summary>The playhead of one layer: its state, where it is, and whether it has been shown yet.</summary>
internal sealed class AnimatorLayer
{
    public AnimationState? State { get; set; }

    /// <summary>Seconds into the current run of the state.</summary>
    public float Time { get; set; }

    /// <summary>Whole runs of a looping state already completed.</summary>
    public int Loops { get; set; }

    /// <summary>Played but not yet stepped: the first step shows the start and fires events at it.</summary>
    public bool Fresh { get; set; }

    /// <summary>A once state that reached its end; its last frame has been written.</summary>
    public bool Finished { get; set; }

    /// <summary>Bumped by every play, so events know when one of them switched the state.</summary>
    public int Serial { get; set; }

    public bool IsPlaying => State is not null && (State.Loop || !Finished);

    public void Start(AnimationState state, float normalizedTime)
    {
        State = state;
        float len = state.Length;
        float n = MathF.Max(normalizedTime, 0f);
        if (state.Loop && len > 0f)
        {
            Loops = (int)MathF.Min(MathF.Floor(n), int.MaxValue);
            Time = (n - MathF.Floor(n)) * len;
        }
        else
        {
            Loops = 0;
            Time = MathF.Min(n, 1f) * len;
        }

        Fresh = true;
        Finished = false;
        Serial++;
    }

    public void Clear()
    {
        State = null;
        Fresh = false;
        Finished = false;
        Serial++;
    }

    public float NormalizedTime
    {
        get
        {
            if (State is null)
            {
                return 0f;
            }

            float len = State.Length;
            return len > 0f ? Loops + (Time / len) : (State.Loop ? 0f : 1f);
        }
    }
}
