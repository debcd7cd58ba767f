namespace Engine.Audio;

/// <summary>Oscillator shapes, from pure to buzzy.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
