namespace Engine.Input;

/// <summary>Feeds the next frame's raw input (the desktop window); polled at the start of every frame.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
