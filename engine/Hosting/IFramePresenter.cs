namespace Engine.Hosting;

/// <summary>Draws a finished frame (the desktop window); nothing is drawn headless.</summary>
public interface IFramePresenter
{
    void Present(EngineHost host);
}
