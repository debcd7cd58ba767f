using Engine.Core;

namespace Game.Frontend;

/// <summary>Marks a control that leaves the game (quits it or opens a browser), so input exercisers keep off it.</summary>
public sealed class LeavesApp : Component
{
}
