namespace Engine.Ui;

/// <summary>
/// A component on a graphic's object that reworks the graphic's vertices each time they are built.
/// A behaviour takes part while it is enabled; call <see cref="Graphic.SetVerticesDirty"/> after changing its settings.
/// </summary>
public interface IVertexEffect
{
    void ModifyVertices(UiMesh mesh);
}
