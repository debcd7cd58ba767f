/*
 * Turns a run's frames into a compact byte stream and back by comparing each with the one before
 * it. The previous frame lives in Input, lastTime, lastControl and lastAds, which Write replaces
 * after encoding and Read updates while decoding. Both methods handle the parts in the same fixed
 * order, which is the order of their if blocks and not that of the mask's bits. A stream therefore
 * decodes only from its first frame onward, with a fresh codec built for the same number of named
 * buttons, and one instance should serve either writing or reading.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Replay;

/// <summary>
/// Writes a run's frames as what changed since the frame before: a mask of the parts that changed, then each changed
/// part (toggled buttons by index, floats as the bits that differ). A frame in which nothing changed is one byte.
/// The same instance reads them back in order.
/// </summary>
public sealed class FrameCodec
{
    // What changes from frame to frame takes the low seven bits, so a frame's mask is one byte.
    const int FrameTime = 1 << 0;
    /// <summary>
    /// The bit values are part of the recorded format, because Read tests the same constants that
    /// Write combined. A frame where just the pointer and the look moved has the mask 2 + 8 = 10,
    /// which fits one byte, while a changed pointer button adds 128 and takes the mask to two.
    /// </summary>
    const int PointerDelta = 1 << 1;
    const int Move = 1 << 2;
    const int Look = 1 << 3;
    const int ControlFlags = 1 << 4;
    const int Named = 1 << 5;
    const int Keys = 1 << 6;
    const int PointerButtons = 1 << 7;
    const int PadButtons = 1 << 8;
    const int Axes = 1 << 9;
    const int Touches = 1 << 10;
    const int PointerPosition = 1 << 11;
    const int Wheel = 1 << 12;
    const int States = 1 << 13;
    const int ScreenSize = 1 << 14;
    const int Ads = 1 << 15;

    /// <summary>
    /// With Input, these fields are the baseline for the next difference. They start at their zero
    /// defaults in writer and reader alike, so the first frame is coded against the same blank
    /// state on both sides.
    /// </summary>
    float lastTime;
    ControlFrame lastControl;
    AdFacts lastAds;

    public FrameCodec(int namedCount)
    {
        Input = new InputFrame(namedCount);
    }

    /// <summary>The last frame written or read.</summary>
    public InputFrame Input { get; }

    public float Time => lastTime;

    public ControlFrame Control => lastControl;

    public AdFacts AdFacts => lastAds;

    /// <summary>
    /// Appends one frame and makes it the new baseline. The arrays in input must have the same
    /// lengths as those in Input, since they are compared and walked index by index.
    /// </summary>
    public void Write(ByteWriter to, float frameTime, InputFrame input, in ControlFrame control, in AdFacts ads)
    {
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(input);
        // This is the same object as Input, not a copy, so the comparisons and differences below
        // must be finished before CopyFrom overwrites it.
        var last = Input;
        // Floats are compared by their bits, so 0 and -0 count as a change and an unchanged NaN
        // does not. That way a replay gets back the exact values that were recorded.
        int mask = (Bits(frameTime) != Bits(lastTime) ? FrameTime : 0)
            | (Differ(input.Keys, last.Keys) ? Keys : 0)
            | (Differ(input.PointerButtons, last.PointerButtons) ? PointerButtons : 0)
            | (Differ(input.Pad, last.Pad) ? PadButtons : 0)
            | (Differ(input.Axes, last.Axes) ? Axes : 0)
            | (Differ(input.Named, last.Named) ? Named : 0)
            | (TouchesDiffer(input, last) ? Touches : 0)
            | (Differ(input.PointerPosition, last.PointerPosition) ? PointerPosition : 0)
            | (Differ(input.PointerDelta, last.PointerDelta) ? PointerDelta : 0)
            | (Bits(input.Wheel) != Bits(last.Wheel) ? Wheel : 0)
            | (StateBits(input) != StateBits(last) ? States : 0)
            | (Differ(input.ScreenSize, last.ScreenSize) ? ScreenSize : 0)
            | (control.Flags != lastControl.Flags ? ControlFlags : 0)
            | (Differ(control.Move, lastControl.Move) ? Move : 0)
            | (Differ(control.Look, lastControl.Look) ? Look : 0)
            | (ads != lastAds ? Ads : 0);
        to.Varint((uint)mask);
        if ((mask & FrameTime) != 0)
        {
            to.RealDelta(frameTime, lastTime);
        }

        if ((mask & Keys) != 0)
        {
            WriteToggles(to, input.Keys, last.Keys);
        }

        if ((mask & PointerButtons) != 0)
        {
            WriteToggles(to, input.PointerButtons, last.PointerButtons);
        }

        if ((mask & PadButtons) != 0)
        {
            WriteToggles(to, input.Pad, last.Pad);
        }

        if ((mask & Axes) != 0)
        {
            // A second mask says which axes follow. Changes on axes 0 and 3 give 1 + 8 = 9, then
            // two differences in index order. An int has 32 bits, so this layout holds at most 32
            // axes.
            int changed = 0;
            for (int i = 0; i < input.Axes.Length; i++)
            {
                changed |= Bits(input.Axes[i]) != Bits(last.Axes[i]) ? 1 << i : 0;
            }

            to.Varint((uint)changed);
            for (int i = 0; i < input.Axes.Length; i++)
            {
                if ((changed & (1 << i)) != 0)
                {
                    to.RealDelta(input.Axes[i], last.Axes[i]);
                }
            }
        }

        if ((mask & Named) != 0)
        {
            WriteToggles(to, input.Named, last.Named);
        }

        if ((mask & Touches) != 0)
        {
            // One differing touch rewrites the whole list with full values, so the reader needs
            // nothing from the earlier touches, whose number and order may have been different.
            to.Varint((uint)input.TouchCount);
            for (int i = 0; i < input.TouchCount; i++)
            {
                to.Whole(input.Touches[i].Id);
                to.Real(input.Touches[i].Position.X);
                to.Real(input.Touches[i].Position.Y);
            }
        }

        if ((mask & PointerPosition) != 0)
        {
            WriteDelta(to, input.PointerPosition, last.PointerPosition);
        }

        if ((mask & PointerDelta) != 0)
        {
            WriteDelta(to, input.PointerDelta, last.PointerDelta);
        }

        if ((mask & Wheel) != 0)
        {
            // The wheel is written whole, not as a difference, and Read takes it with the matching
            // Real call.
            to.Real(input.Wheel);
        }

        if ((mask & States) != 0)
        {
            to.Byte(StateBits(input));
        }

        if ((mask & ScreenSize) != 0)
        {
            to.Real(input.ScreenSize.X);
            to.Real(input.ScreenSize.Y);
        }

        if ((mask & ControlFlags) != 0)
        {
            to.Varint(control.Flags);
        }

        if ((mask & Move) != 0)
        {
            WriteDelta(to, control.Move, lastControl.Move);
        }

        if ((mask & Look) != 0)
        {
            WriteDelta(to, control.Look, lastControl.Look);
        }

        if ((mask & Ads) != 0)
        {
            to.Real(ads.StripTop);
            to.Real(ads.StripBottom);
            to.Byte(ads.Flags);
        }

        // The baseline moves on only after the whole frame is encoded. If a write above throws,
        // the codec still holds the previous frame.
        lastTime = frameTime;
        last.CopyFrom(input);
        lastControl = control;
        lastAds = ads;
    }

    /// <summary>Reads the next frame into <see cref="Input"/>, <see cref="Time"/>, <see cref="Control"/> and <see cref="AdFacts"/>.</summary>
    public void Read(ByteReader from)
    {
        ArgumentNullException.ThrowIfNull(from);
        // Input is updated in place. Parts missing from the mask keep their earlier values, and
        // those values are also what the differences below are applied to, so frames cannot be
        // skipped or read twice.
        var input = Input;
        int mask = (int)from.Varint();
        if ((mask & FrameTime) != 0)
        {
            lastTime = from.RealDelta(lastTime);
        }

        if ((mask & Keys) != 0)
        {
            ReadToggles(from, input.Keys);
        }

        if ((mask & PointerButtons) != 0)
        {
            ReadToggles(from, input.PointerButtons);
        }

        if ((mask & PadButtons) != 0)
        {
            ReadToggles(from, input.Pad);
        }

        if ((mask & Axes) != 0)
        {
            // The bits are walked in the same index order as in Write, and each difference is
            // applied to the value the axis held in the previous frame.
            int changed = (int)from.Varint();
            for (int i = 0; i < input.Axes.Length; i++)
            {
                if ((changed & (1 << i)) != 0)
                {
                    input.Axes[i] = from.RealDelta(input.Axes[i]);
                }
            }
        }

        if ((mask & Named) != 0)
        {
            ReadToggles(from, input.Named);
        }

        if ((mask & Touches) != 0)
        {
            // The count is read with the capacity of the touch list as its limit, because it
            // drives the indexing below. Entries past TouchCount keep stale data, which
            // TouchesDiffer does not look at.
            input.TouchCount = from.Count(TouchPoints.Capacity);
            for (int i = 0; i < input.TouchCount; i++)
            {
                int id = from.Whole();
                float x = from.Real();
                input.Touches[i] = new TouchPoint(id, new Vector2(x, from.Real()));
            }
        }

        if ((mask & PointerPosition) != 0)
        {
            input.PointerPosition = ReadDelta(from, input.PointerPosition);
        }

        if ((mask & PointerDelta) != 0)
        {
            input.PointerDelta = ReadDelta(from, input.PointerDelta);
        }

        if ((mask & Wheel) != 0)
        {
            input.Wheel = from.Real();
        }

        if ((mask & States) != 0)
        {
            // The bit values 1, 2 and 4 must match those StateBits packs.
            byte states = from.Byte();
            input.PadConnected = (states & 1) != 0;
            input.WindowFocused = (states & 2) != 0;
            input.PointerCaptured = (states & 4) != 0;
        }

        if ((mask & ScreenSize) != 0)
        {
            float x = from.Real();
            input.ScreenSize = new Vector2(x, from.Real());
        }

        if ((mask & ControlFlags) != 0)
        {
            // The limit is the largest ushort, which is the range the cast can hold. The with
            // expression replaces one member, so Move and Look stay as they were in the previous
            // frame.
            lastControl = lastControl with { Flags = (ushort)from.Count(ushort.MaxValue) };
        }

        if ((mask & Move) != 0)
        {
            lastControl = lastControl with { Move = ReadDelta(from, lastControl.Move) };
        }

        if ((mask & Look) != 0)
        {
            lastControl = lastControl with { Look = ReadDelta(from, lastControl.Look) };
        }

        if ((mask & Ads) != 0)
        {
            // Top, bottom and flags are read in the order Write put them. The flags byte is read
            // inside the constructor call, after both locals.
            float top = from.Real();
            float bottom = from.Real();
            lastAds = new AdFacts(top, bottom, from.Byte());
        }
    }

    /// <summary>
    /// Reinterprets the float's 32 bits without rounding, so values that compare equal but are
    /// stored differently can be told apart.
    /// </summary>
    static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    /// <summary>
    /// Packs three states into one byte: a connected pad and a focused window without pointer
    /// capture give 1 + 2 = 3. Write uses it both to detect a change and as the stored value.
    /// </summary>
    static byte StateBits(InputFrame frame) =>
        (byte)((frame.PadConnected ? 1 : 0) | (frame.WindowFocused ? 2 : 0) | (frame.PointerCaptured ? 4 : 0));

    static bool Differ(Vector2 a, Vector2 b) => Bits(a.X) != Bits(b.X) || Bits(a.Y) != Bits(b.Y);

    static bool Differ(bool[] a, bool[] b) => !a.AsSpan().SequenceEqual(b);

    static bool Differ(float[] a, float[] b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            if (Bits(a[i]) != Bits(b[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Only the first TouchCount entries are compared, in order, so the same touches in another
    /// order count as a change.
    /// </summary>
    static bool TouchesDiffer(InputFrame a, InputFrame b)
    {
        if (a.TouchCount != b.TouchCount)
        {
            return true;
        }

        for (int i = 0; i < a.TouchCount; i++)
        {
            if (a.Touches[i].Id != b.Touches[i].Id || Differ(a.Touches[i].Position, b.Touches[i].Position))
            {
                return true;
            }
        }

        return false;
    }

    static void WriteDelta(ByteWriter to, Vector2 value, Vector2 previous)
    {
        to.RealDelta(value.X, previous.X);
        to.RealDelta(value.Y, previous.Y);
    }

    static Vector2 ReadDelta(ByteReader from, Vector2 previous)
    {
        float x = from.RealDelta(previous.X);
        return new Vector2(x, from.RealDelta(previous.Y));
    }

    /// <summary>The buttons that went down or up: how many, then their indices.</summary>
    static void WriteToggles(ByteWriter to, bool[] now, bool[] before)
    {
        // The count goes before the indices, so it takes a pass of its own. With buttons 1 and 2
        // down before and 2 and 5 down now, the output is 2, 1, 5.
        int count = 0;
        for (int i = 0; i < now.Length; i++)
        {
            count += now[i] != before[i] ? 1 : 0;
        }

        to.Varint((uint)count);
        for (int i = 0; i < now.Length; i++)
        {
            if (now[i] != before[i])
            {
                to.Varint((uint)i);
            }
        }
    }

    /// <summary>
    /// Flips the listed buttons, so states must still hold the previous frame. Down or up is not
    /// stored: the earlier state decides it.
    /// </summary>
    static void ReadToggles(ByteReader from, bool[] states)
    {
        int count = from.Count(states.Length);
        for (int i = 0; i < count; i++)
        {
            // The limit is the last valid index. An empty array gives a limit of 0 for the count
            // above, so this line is not reached for one.
            int index = from.Count(states.Length - 1);
            states[index] = !states[index];
        }
    }
}
