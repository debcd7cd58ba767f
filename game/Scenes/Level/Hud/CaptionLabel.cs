using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Ui;
using Kit;

namespace Game.Scenes.Level.Hud;

/// <summary>Shows the sound captions, newest at the bottom; its text is rebuilt only when they change.</summary>
public sealed class CaptionLabel : Behaviour
{
    readonly StringBuilder text = new();
    int shown = -1;

    public Label Label { get; init; } = null!;

    /// <summary>The dark box behind the lines, shown only while there are some.</summary>
    public SceneObject Backing { get; init; } = null!;

    protected override void LateUpdate()
    {
        var captions = SoundCaptions.Of(Host);
        if (captions.Version == shown)
        {
            return;
        }

        shown = captions.Version;
        captions.Write(text);
        Label.Text = text.ToString();
        Backing.SetActive(text.Length > 0);
    }

    /// <summary>The caption lines low in the middle, where subtitles go: under the crosshair, clear of the side panels.</summary>
    public static CaptionLabel Build(SceneObject root)
    {
        var box = HudStyle.Box(root, "Sound Captions", UiAnchor.Bottom, new Vector2(0f, 120f), new Vector2(300f, 104f));
        var label = HudStyle.Text(box.Owner, "Lines", "", 26f, UiAnchor.Center, Vector2.Zero, new Vector2(290f, 100f));
        label.Wrap = true;
        box.Owner.SetActive(false);

        // The label's object is switched with the box, so the one that reads the captions lives on the root.
        return root.AddComponent(new CaptionLabel { Label = label, Backing = box.Owner });
    }
}
