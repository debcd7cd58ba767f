namespace Game.Scenes.Level.Environments;

/// <summary>What a prop's or building's face is made of; each has its own texture, and shots mark it in its own way.</summary>
public enum Surface
{
    Painted,
    Plaster,
    Brick,
    Wood,
    Metal,
    Canvas,
    Stone,
    Snow,
    Foliage,
}
