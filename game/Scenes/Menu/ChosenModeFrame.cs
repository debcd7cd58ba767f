using Engine.Core;
using Engine.Ui;
using Game.Frontend;

namespace Game.Scenes.Menu;

/// <summary>Frames the card of the mode chosen on this screen, so the player sees which one Start Now will open.</summary>
internal sealed class ChosenModeFrame : Behaviour
{
    public int Mode;
    public Image Frame = null!;

    /// <summary>Start Now: it turns interactable once a mode has been picked here.</summary>
    public Button StartNow = null!;

    protected override void Update() => Frame.Enabled = StartNow.Interactable && menuManager.modeNo == Mode;
}
