namespace Kit.Controls;

/// <summary>Turns a flag that may stay set for several frames into one press.</summary>
internal struct PressEdge
{
    bool last;

    /// <summary>True on the first frame the flag is seen set.</summary>
    public bool Rose(bool now)
    {
        bool rose = now && !last;
        last = now;
        return rose;
    }
}
