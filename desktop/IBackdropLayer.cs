namespace Desktop;

/// <summary>A draw layer with a part that lies behind the 3D scene (a canvas in camera mode, such as the store's backdrop).</summary>
public interface IBackdropLayer
{
    /// <summary>Draws that part in window pixels, after the first camera has cleared and before its meshes.</summary>
    void DrawBehindScene();
}
