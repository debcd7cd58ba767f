namespace Engine.Ui;

/// <summary>
/// A widget that takes pointer input. The topmost graphic under a pointer that goes down picks the nearest handler
/// on its object or above; that handler then gets the pointer's drags and its release, wherever it goes.
/// </summary>
public interface IPointerHandler
{
    /// <summary>Running and interactable; a handler that is not still blocks the pointer but does nothing.</summary>
    bool AcceptsPointer { get; }

    void PointerDown(UiPointer touch);

    /// <summary>Each frame the pointer stays down after pressing this handler.</summary>
    void PointerDrag(UiPointer touch);

    /// <summary>The pointer lifted; <see cref="UiPointer.Over"/> tells whether it lifted over this handler.</summary>
    void PointerUp(UiPointer touch);

    /// <summary>The press ended without a lift: capture for mouse look, the handler hidden, the pointer gone.</summary>
    void PointerCancel(int pointerId);

    /// <summary>The mouse came over the handler without a button down.</summary>
    void PointerEnter();

    void PointerExit();
}
