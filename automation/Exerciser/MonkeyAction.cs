using Game.Frontend;
using System.Numerics;
using Engine.Input;

namespace Automation.Exerciser;

/// <summary>One random input the monkey is sending: what it is, where, and for how many more frames it lasts.</summary>
internal struct MonkeyAction
{
    public MonkeyActionKind Kind;
    public int FramesLeft;
    public int Frames;
    public Vector2 From;
    public Vector2 To;
    public Key Key;
    public string? Button;
}
