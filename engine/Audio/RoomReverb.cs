namespace Engine.Audio;

/// <summary>
/// The room every effect is sent to: a slap-back echo off the nearest walls, then four damped combs and two
/// all-passes a side (the right side's delays a little longer, so the tail is wide). Tuned by <see cref="RoomAcoustics"/>.
/// </summary>
internal sealed class RoomReverb
{
    // Delays in samples at 44.1 kHz for a room of size 1; prime-ish and unrelated, so the echoes never line up.
    static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    static readonly int[] AllPassDelays = [556, 441];
    const int StereoSpread = 23;
    const float MaxSize = 1.6f;
    const float MinSize = 0.3f;
    const float MaxSlapSeconds = 0.25f;

    // The combs add up; this keeps the tail's level near the send's.
    const float InputScale = 0.12f;

    readonly int sampleRate;
    readonly CombFilter[] combsLeft;
    readonly CombFilter[] combsRight;
    readonly AllPassFilter[] passesLeft;
    readonly AllPassFilter[] passesRight;
    readonly float[] slapLine;
    int slapAt;
    int slapLength;
    float slapDull;
    float slapState;

    public RoomReverb(int sampleRate)
    {
        this.sampleRate = sampleRate;
        float scale = sampleRate / 44100f * MaxSize;
        combsLeft = Make(CombDelays, scale, c => new CombFilter(c));
        combsRight = Make(CombDelays, scale, c => new CombFilter(c));
        passesLeft = Make(AllPassDelays, scale, c => new AllPassFilter(c));
        passesRight = Make(AllPassDelays, scale, c => new AllPassFilter(c));
        slapLine = new float[(int)(MaxSlapSeconds * sampleRate) + 1];
        Acoustics = RoomAcoustics.Dry;
        Tune(Acoustics);
    }

    public RoomAcoustics Acoustics { get; private set; }

    /// <summary>Takes a new room; what rang in the old one stops.</summary>
    public void Tune(RoomAcoustics room)
    {
        Acoustics = room;
        float size = Math.Clamp(float.IsFinite(room.Size) ? room.Size : 1f, MinSize, MaxSize) * sampleRate / 44100f;
        float decay = float.IsFinite(room.DecaySeconds) ? room.DecaySeconds : 1f;
        float damp = 0.05f + (0.9f * (1f - Math.Clamp(float.IsFinite(room.Brightness) ? room.Brightness : 0.5f, 0f, 1f)));
        for (int i = 0; i < CombDelays.Length; i++)
        {
            combsLeft[i].Tune((int)(CombDelays[i] * size), decay, damp, sampleRate);
            combsRight[i].Tune((int)((CombDelays[i] + StereoSpread) * size), decay, damp, sampleRate);
        }

        for (int i = 0; i < AllPassDelays.Length; i++)
        {
            passesLeft[i].Tune((int)(AllPassDelays[i] * size));
            passesRight[i].Tune((int)((AllPassDelays[i] + StereoSpread) * size));
        }

        float slap = float.IsFinite(room.SlapSeconds) ? Math.Clamp(room.SlapSeconds, 0f, MaxSlapSeconds) : 0f;
        slapLength = Math.Max(1, (int)(slap * sampleRate));
        slapDull = 1f - MathF.Exp(-MathF.Tau * (1500f + (6000f * room.Brightness)) / sampleRate);
        Array.Clear(slapLine);
        slapAt = 0;
        slapState = 0f;
    }

    /// <summary>Adds the room's answer to <paramref name="send"/> into the interleaved stereo <paramref name="mix"/>.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> mix)
    {
        var room = Acoustics;
        float wet = Math.Clamp(room.Wet, 0f, 1f);
        float slapLevel = room.SlapSeconds > 0f ? Math.Clamp(room.SlapLevel, 0f, 1f) : 0f;
        for (int i = 0; i < send.Length; i++)
        {
            float input = send[i];

            // The echo off the walls, a little duller than the sound, a little more on the left.
            float echoed = slapLine[slapAt];
            slapLine[slapAt] = input;
            if (++slapAt >= slapLength)
            {
                slapAt = 0;
            }

            slapState += slapDull * (echoed - slapState);
            float slap = slapState * slapLevel;

            float into = (input + slap) * InputScale;
            float left = 0f;
            float right = 0f;
            for (int c = 0; c < combsLeft.Length; c++)
            {
                left += combsLeft[c].Process(into);
                right += combsRight[c].Process(into);
            }

            for (int a = 0; a < passesLeft.Length; a++)
            {
                left = passesLeft[a].Process(left);
                right = passesRight[a].Process(right);
            }

            mix[2 * i] += (left * wet) + (slap * 1.1f);
            mix[(2 * i) + 1] += (right * wet) + (slap * 0.8f);
        }
    }

    static T[] Make<T>(int[] delays, float scale, Func<int, T> make)
    {
        var made = new T[delays.Length];
        for (int i = 0; i < delays.Length; i++)
        {
            made[i] = make((int)((delays[i] + StereoSpread) * scale) + 1);
        }

        return made;
    }
}
