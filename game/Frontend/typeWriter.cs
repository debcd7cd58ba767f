using Engine.Core;
using Engine.Ui;

namespace Game.Frontend;

/// <summary>
/// Types a text onto a label one character at a time, in real time, and again whenever the label is cleared.
/// The label holds the whole text from the start and shows a growing count of it, so typing makes nothing new.
/// </summary>
public sealed class typeWriter : Behaviour
{
    /// <summary>The text to type.</summary>
    public string str = string.Empty;

    /// <summary>Real seconds between two characters.</summary>
    public float speed = 0.5f;

    public Label myText = null!;

    int shown;
    double nextAt;
    bool typing;

    /// <summary>Starts typing <see cref="str"/> from its first character, which shows at once.</summary>
    public void Retype()
    {
        myText.Text = str;
        shown = 0;
        typing = str.Length > 0;
        nextAt = Clock.PreciseRealTime;
        Reveal();
    }

    protected override void Start() => Retype();

    protected override void Update()
    {
        if (myText.Text.Length == 0 && str.Length > 0)
        {
            Retype();
        }
        else if (typing)
        {
            Reveal();
        }
    }

    void Reveal()
    {
        while (typing && Clock.PreciseRealTime >= nextAt)
        {
            shown++;
            typing = shown < str.Length;
            nextAt += speed;
        }

        myText.VisibleCharacters = shown;
    }
}
