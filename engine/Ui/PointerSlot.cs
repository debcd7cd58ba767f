using System.Numerics;

namespace Engine.Ui;

/// <summary>What the router remembers of one pointer between frames.</summary>
internal sealed class PointerSlot
{
    public int Id { get; set; }

    public bool InUse { get; set; }

    public bool Seen { get; set; }

    public bool WasDown { get; set; }

    public Vector2 Position { get; set; }

    public IPointerHandler? Pressed { get; set; }

    public IPointerHandler? Hover { get; set; }
}
