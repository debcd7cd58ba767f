namespace Engine.Hosting;

/// <summary>
/// Where systems run within each phase of a frame, lower first. The engine's own systems hold these places;
/// an add-on system declares its own place relative to them, so the order never depends on who asked first.
/// </summary>
public static class SystemOrder
{
    /// <summary>Systems that press keys or touch the screen for a player (bots, exercisers): before anything reads input.</summary>
    public const int InputMakers = -1000;

    /// <summary>The user interface: pointers, shortcuts and the pad reach widgets.</summary>
    public const int Ui = 0;

    /// <summary>Animators step on their clocks.</summary>
    public const int Animation = 100;

    /// <summary>Voices follow their sources and the listener.</summary>
    public const int Audio = 200;

    /// <summary>Particles move; the drawing lists stay ready for the presenter.</summary>
    public const int Rendering = 300;

    /// <summary>Registries and markers with no hooks: their place does not matter.</summary>
    public const int Registry = 1000;
}
