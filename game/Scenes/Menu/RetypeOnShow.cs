using Engine.Core;
using Game.Frontend;

namespace Game.Scenes.Menu;

/// <summary>Types a line out anew each time its screen is shown again, also after being hidden halfway.</summary>
internal sealed class RetypeOnShow : Behaviour
{
    public typeWriter Writer = null!;
    public string FullText = string.Empty;

    bool shownBefore;

    protected override void OnEnable()
    {
        if (shownBefore)
        {
            Writer.str = FullText;
            Writer.myText.Text = string.Empty;
        }

        shownBefore = true;
    }
}
