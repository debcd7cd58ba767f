namespace Engine.Platform;

/// <summary>Starts a program with its arguments, without a shell.</summary>
public interface IProgramLauncher
{
    void Launch(string program, IReadOnlyList<string> arguments);
}
