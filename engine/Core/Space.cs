namespace Engine.Core;

/// <summary>Whether a rotation or move is meant in the object's own axes or the world's.</summary>
public enum Space
{
    Self,
    World,
}
