using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.Ui;

namespace Game.Frontend;

/// <summary>Types a text onto a label one character at a time, in real time, and again whenever the label is cleared.</summary>
public sealed class typeWriter : Behaviour
{
    /// <summary>The text to type; emptied and rebuilt while typing.</summary>
    public string str = string.Empty;

    /// <summary>Real seconds between two characters.</summary>
    public float speed = 0.5f;

    public Label myText = null!;

    public IEnumerator AnimateText(string strComplete)
    {
        ArgumentNullException.ThrowIfNull(strComplete);
        str = string.Empty;
        foreach (char character in strComplete)
        {
            str += character;
            myText.Text = str;
            yield return new WaitRealSeconds(speed);
        }
    }

    protected override void Start() => StartRoutine(AnimateText(str));

    protected override void Update()
    {
        if (myText.Text.Length == 0)
        {
            StartRoutine(AnimateText(str));
        }
    }
}
