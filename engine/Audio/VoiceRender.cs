namespace Engine.Audio;

/// <summary>
/// One voice's part in the mix: it reads its clip at its pitch, closes a low-pass with distance and walls, pans
/// it with equal power and a small delay to the far ear, and sends some to the room. The mixer sets the targets
/// once a frame; gains and the filter glide to them over the block, so nothing clicks.
/// </summary>
internal sealed class VoiceRender
{
    /// <summary>Room for the widest delay between the ears (about 0.7 ms) at 48 kHz.</summary>
    const int HistoryLength = 64;

    readonly float[] history = new float[HistoryLength];
    int historyAt;
    double read;
    float left;
    float right;
    float send;
    float coefficient;
    float low1;
    float low2;
    bool primed;

    public float TargetLeft { get; set; }

    public float TargetRight { get; set; }

    public float TargetSend { get; set; }

    /// <summary>The low-pass cutoff in Hz (the mixer's rate or above leaves the sound open).</summary>
    public float TargetCutoff { get; set; } = float.PositiveInfinity;

    /// <summary>Samples the left and the right ear hear late (one of them is 0).</summary>
    public int DelayLeft { get; set; }

    public int DelayRight { get; set; }

    /// <summary>Where in the clip the next sample is read, in the clip's samples.</summary>
    public double ReadPosition => read;

    public void Reset()
    {
        Array.Clear(history);
        historyAt = 0;
        read = 0d;
        left = right = send = 0f;
        low1 = low2 = 0f;
        primed = false;
    }

    public void Seek(double position) => read = Math.Max(0d, position);

    /// <summary>Adds <paramref name="frames"/> samples of the voice into <paramref name="stereo"/> (interleaved) and <paramref name="room"/>.</summary>
    public void Render(SoundClip clip, bool loop, float pitch, Span<float> stereo, Span<float> room, int frames, int sampleRate)
    {
        float targetCoefficient = TargetCoefficient(sampleRate);
        Prime(targetCoefficient);

        var samples = clip.Samples;
        int count = samples.Length;
        if (count == 0 || frames <= 0)
        {
            return;
        }

        float inverse = 1f / frames;
        float stepLeft = (TargetLeft - left) * inverse;
        float stepRight = (TargetRight - right) * inverse;
        float stepSend = (TargetSend - send) * inverse;
        float stepCoefficient = (targetCoefficient - coefficient) * inverse;
        double step = pitch * clip.SampleRate / (double)sampleRate;
        int delayLeft = Math.Clamp(DelayLeft, 0, HistoryLength - 1);
        int delayRight = Math.Clamp(DelayRight, 0, HistoryLength - 1);
        for (int i = 0; i < frames; i++)
        {
            float value = 0f;
            if (read < count)
            {
                int at = (int)read;
                float fraction = (float)(read - at);
                int next = at + 1 < count ? at + 1 : loop ? 0 : at;
                value = samples[at] + ((samples[next] - samples[at]) * fraction);
                read += step;
                if (loop && read >= count)
                {
                    read -= count;
                }
            }

            low1 += coefficient * (value - low1);
            low2 += coefficient * (low1 - low2);
            history[historyAt] = low2;
            float heardLeft = history[(historyAt - delayLeft) & (HistoryLength - 1)];
            float heardRight = history[(historyAt - delayRight) & (HistoryLength - 1)];
            historyAt = (historyAt + 1) & (HistoryLength - 1);

            stereo[2 * i] += heardLeft * left;
            stereo[(2 * i) + 1] += heardRight * right;
            room[i] += low2 * send;
            left += stepLeft;
            right += stepRight;
            send += stepSend;
            coefficient += stepCoefficient;
        }

        left = TargetLeft;
        right = TargetRight;
        send = TargetSend;
        coefficient = targetCoefficient;
    }

    /// <summary>A new voice starts where it belongs; gliding in from silence would soften every attack.</summary>
    void Prime(float targetCoefficient)
    {
        if (primed)
        {
            return;
        }

        primed = true;
        left = TargetLeft;
        right = TargetRight;
        send = TargetSend;
        coefficient = targetCoefficient;
    }

    /// <summary>
    /// Moves on by <paramref name="frames"/> samples as <see cref="Render"/> would, making no sound: the read position
    /// moves as far, and the glides end on their targets. The filter keeps what it last heard.
    /// </summary>
    public void Skip(SoundClip clip, bool loop, float pitch, int frames, int sampleRate)
    {
        float targetCoefficient = TargetCoefficient(sampleRate);
        Prime(targetCoefficient);

        int count = clip.Samples.Length;
        if (count == 0 || frames <= 0)
        {
            return;
        }

        // In one step rather than a sample at a time: the same place to within rounding, which only a later mix hears.
        double step = pitch * clip.SampleRate / (double)sampleRate;
        double end = read + (step * frames);
        read = read >= count ? read : loop ? end % count : Math.Min(end, count);
        left = TargetLeft;
        right = TargetRight;
        send = TargetSend;
        coefficient = targetCoefficient;
    }

    float TargetCoefficient(int sampleRate) =>
        TargetCutoff >= sampleRate * 0.45f ? 1f : 1f - MathF.Exp(-MathF.Tau * MathF.Max(TargetCutoff, 20f) / sampleRate);
}
