/*
 * Decodes replay values from a window of a byte array, moving Position forward with each read. The
 * numbers are all built on Byte, which checks the window's end. The data carries no type marks, so
 * reads must come in the order of the writes.
 */
namespace Game.Replay;

/// <summary>Reads what <see cref="ByteWriter"/> wrote; running past the end or a value out of range is a damaged file.</summary>
public sealed class ByteReader
{
    readonly byte[] bytes;
    readonly int end;

    public ByteReader(byte[] bytes, int start = 0, int length = -1)
    {
        this.bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
        Position = start;
        // A negative length means up to the end of the array.
        end = length < 0 ? bytes.Length : start + length;
        if (start < 0 || end > bytes.Length || start > end)
        {
            throw new ReplayDamagedException("a part lies outside the file");
        }
    }

    public int Position { get; private set; }

    public bool AtEnd => Position >= end;

    public byte Byte()
    {
        if (Position >= end)
        {
            throw new ReplayDamagedException("it ends too soon");
        }

        return bytes[Position++];
    }

    public ulong Varint()
    {
        ulong value = 0;
        // At most ten groups, low first: AC 02 gives 44 + (2 << 7) = 300.
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return value;
            }
        }

        throw new ReplayDamagedException("a number is too long");
    }

    /// <summary>A count or index that must lie in 0 to <paramref name="max"/>.</summary>
    public int Count(int max)
    {
        ulong value = Varint();
        // Compared before narrowing, so a huge value can't wrap into a small int.
        return value <= (ulong)max ? (int)value : throw new ReplayDamagedException($"a count of {value} is out of range");
    }

    public int Whole()
    {
        uint raw = (uint)Varint();
        // Undoes the writer's zigzag: 0, 1, 2, 3 become 0, -1, 1, -2.
        return (int)(raw >> 1) ^ -(int)(raw & 1);
    }

    public float Real() => BitConverter.Int32BitsToSingle((int)Fixed32());

    /// <summary>
    /// Needs the same previous value the writer used; the addition wraps just as its subtraction
    /// did.
    /// </summary>
    public float RealDelta(float previous) =>
        BitConverter.Int32BitsToSingle(unchecked(Whole() + BitConverter.SingleToInt32Bits(previous)));

    public double Precise()
    {
        ulong low = Fixed32();
        ulong high = Fixed32();
        return BitConverter.Int64BitsToDouble((long)(low | (high << 32)));
    }

    public uint Fixed32()
    {
        uint value = Byte();
        value |= (uint)Byte() << 8;
        value |= (uint)Byte() << 16;
        value |= (uint)Byte() << 24;
        return value;
    }

    public byte[] Bytes()
    {
        int length = Count(end - Position);
        // Copies, so the caller's array is separate from the buffer.
        var value = bytes.AsSpan(Position, length).ToArray();
        Position += length;
        return value;
    }

    public string Text() => System.Text.Encoding.UTF8.GetString(Bytes());
}
