using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Settings;

namespace Game.Scenes.Level;

/// <summary>Keeps the friend's tag in the friend colour of the marker setting; with the colour-blind markers its
/// mark is a round dot rather than the diamond the bomb also uses.</summary>
public sealed class FriendTagLook : Behaviour
{
    int shown = -1;

    public Label? Label { get; init; }

    public Image? Mark { get; init; }

    protected override void LateUpdate()
    {
        var look = HudLook.Of(Host);
        if (look.Version == shown)
        {
            return;
        }

        shown = look.Version;
        var markers = look.Markers;
        if (Label is not null)
        {
            Label.Color = markers.Friend;
        }

        if (Mark is not null)
        {
            Mark.Color = markers.Friend;
            Mark.Shape = markers.Shapes ? ImageShape.Circle : ImageShape.Rectangle;
            Mark.Owner.Transform.LocalRotation = markers.Shapes ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        }
    }
}
