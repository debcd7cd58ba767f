using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Ui;
using Kit.Effects;

namespace Game.Scenes.Level.Hud;

/// <summary>Shows the sound captions, newest at the bottom; its text is rebuilt only when they change.</summary>
public sealed class CaptionLabel : Behaviour
{
    readonly StringBuilder text = new();
    int shown = -1;

    public Label Label { get; init; } = null!;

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
    }

    /// <summary>The caption lines over the bottom of the screen, clear of the weapon panel and the touch controls.</summary>
    public static CaptionLabel Build(SceneObject root)
    {
        var label = HudStyle.Text(root, "Sound Captions", "", 26f, UiAnchor.Bottom, new Vector2(0f, 230f), new Vector2(560f, 110f));
        label.Wrap = true;
        return label.Owner.AddComponent(new CaptionLabel { Label = label });
    }
}
