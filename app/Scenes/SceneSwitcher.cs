using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace App.Scenes;

/// <summary>
/// Lets a development scene be left by hand: a digit key loads that build index, Tab loads the next
/// scene of the build list by its name. Shows both ways of loading at work.
/// </summary>
internal sealed class SceneSwitcher : Behaviour
{
    public const string Hint = "0-5: load a scene by build index    Tab: load the next scene by name";

    static readonly Key[] Digits = [Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    protected override void Update()
    {
        var host = Host;
        var scenes = host.Scenes;
        for (int i = 0; i < Digits.Length; i++)
        {
            if (host.Input.WasKeyPressed(Digits[i]) && scenes.Find(i) is not null)
            {
                scenes.Load(i);
                return;
            }
        }

        if (host.Input.WasKeyPressed(Key.Tab) && scenes.Active is { } active)
        {
            var list = scenes.BuildList;
            int at = 0;
            for (int i = 0; i < list.Count; i++)
            {
                if (ReferenceEquals(list[i], active.Definition))
                {
                    at = i;
                }
            }

            scenes.Load(list[(at + 1) % list.Count].Name);
        }
    }
}
