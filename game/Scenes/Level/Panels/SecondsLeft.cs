using Engine.Core;
using Engine.Ui;
using Game.Level;

namespace Game.Scenes.Level.Panels;

/// <summary>The whole seconds left on a countdown ring that fills from 0 to 1 in <see cref="Seconds"/>.</summary>
public sealed class SecondsLeft : Behaviour
{
    public Image? Ring { get; set; }

    public Label? Text { get; set; }

    public float Seconds { get; set; }

    protected override void LateUpdate()
    {
        if (Ring is null || Text is null)
        {
            return;
        }

        int left = (int)MathF.Ceiling((1f - Ring.FillAmount) * Seconds);
        Text.Text = NumberText.Of(Math.Max(left, 0));
    }
}
