namespace Engine.Ui;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, filling the window.</summary>
    ScreenOverlay,

    /// <summary>Fills the window like an overlay but lies behind the 3D scene, as a backdrop for models shown in front.</summary>
    ScreenCamera,

    /// <summary>A small canvas at its object's world position, projected through the canvas's camera and sorted by depth.</summary>
    World,
}
