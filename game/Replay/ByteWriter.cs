namespace Game.Replay;

/// <summary>A growing byte buffer with the few encodings a replay uses; reused, it allocates only when it grows.</summary>
public sealed class ByteWriter
{
    byte[] bytes;

    public ByteWriter(int capacity = 4096)
    {
        bytes = new byte[Math.Max(capacity, 16)];
    }

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void Byte(byte value)
    {
        Room(1);
        bytes[Length++] = value;
    }

    /// <summary>An unsigned number in 7-bit groups, low first: small numbers take one byte.</summary>
    public void Varint(ulong value)
    {
        Room(10);
        while (value >= 0x80)
        {
            bytes[Length++] = (byte)(value | 0x80);
            value >>= 7;
        }

        bytes[Length++] = (byte)value;
    }

    public void Whole(int value) => Varint((uint)((value << 1) ^ (value >> 31)));

    public void Real(float value) => Fixed32((uint)BitConverter.SingleToInt32Bits(value));

    /// <summary>A float as the step of its bits from <paramref name="previous"/>: a value that moves a little costs a byte or two.</summary>
    public void RealDelta(float value, float previous) =>
        Whole(unchecked(BitConverter.SingleToInt32Bits(value) - BitConverter.SingleToInt32Bits(previous)));

    public void Precise(double value)
    {
        ulong bits = (ulong)BitConverter.DoubleToInt64Bits(value);
        Fixed32((uint)bits);
        Fixed32((uint)(bits >> 32));
    }

    public void Fixed32(uint value)
    {
        Room(4);
        bytes[Length++] = (byte)value;
        bytes[Length++] = (byte)(value >> 8);
        bytes[Length++] = (byte)(value >> 16);
        bytes[Length++] = (byte)(value >> 24);
    }

    public void Bytes(ReadOnlySpan<byte> value)
    {
        Varint((ulong)value.Length);
        Room(value.Length);
        value.CopyTo(bytes.AsSpan(Length));
        Length += value.Length;
    }

    public void Text(string value) => Bytes(System.Text.Encoding.UTF8.GetBytes(value));

    void Room(int more)
    {
        if (Length + more > bytes.Length)
        {
            Array.Resize(ref bytes, Math.Max(bytes.Length * 2, Length + more));
        }
    }
}
