using Engine.Hosting;

namespace Desktop;

/// <summary>Something drawn in 2D over the 3D view each frame, after every camera (the user interface).</summary>
public interface IDrawLayer
{
    /// <summary>Draws in window pixels, origin top left; raylib's 2D drawing is set up.</summary>
    void Draw(EngineHost host, int width, int height);
}
