using System.Numerics;
using Engine.Core;
using Game.Frontend;
using Game.Progress;

namespace Game.Tests;

/// <summary>
/// A menu as the level pages author it: three pages of twenty buttons (lock on child 0, glow on child 1,
/// both off), a hidden next button per page, and the level record on an object of its own under a canvas.
/// </summary>
internal sealed class MenuFixture
{
    public MenuFixture()
    {
        var canvas = new SceneObject("menu canvas");
        Menu = canvas.AddComponent<menuManager>();
        Menu.mode1Levels = Page(canvas, 1);
        Menu.mode2Levels = Page(canvas, 2);
        Menu.mode3Levels = Page(canvas, 3);
        Menu.mode1Next = Hidden(canvas, "mode1Next");
        Menu.mode2Next = Hidden(canvas, "mode2Next");
        Menu.mode3Next = Hidden(canvas, "mode3Next");
        Record = new SceneObject("level record", canvas).AddComponent<selectLevel>();
    }

    public menuManager Menu { get; }

    public selectLevel Record { get; }

    public SceneObject Button(int mode, int index) => Menu.LevelButtons(mode)[index];

    public SceneObject Next(int mode) => mode switch
    {
        1 => Menu.mode1Next,
        2 => Menu.mode2Next,
        _ => Menu.mode3Next,
    };

    /// <summary>Marks a button as highlighted, the way an earlier pick leaves it.</summary>
    public void Highlight(int mode, int index, Vector3 scale)
    {
        LevelButtonGlow.Set(Button(mode, index), true);
        Button(mode, index).Transform.LocalScale = scale;
    }

    public IEnumerable<(int Mode, int Index)> Glowing()
    {
        for (int mode = 1; mode <= 3; mode++)
        {
            for (int i = 0; i < 20; i++)
            {
                if (LevelButtonGlow.IsOn(Button(mode, i)))
                {
                    yield return (mode, i);
                }
            }
        }
    }

    static SceneObject[] Page(SceneObject canvas, int mode)
    {
        var page = new SceneObject($"mode{mode} page", canvas);
        var buttons = new SceneObject[20];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = new SceneObject($"level {LevelNumbering.LevelAt(mode, i + 1)}", page);
            new SceneObject("lock", buttons[i]).SetActive(false);
            new SceneObject("glow", buttons[i]).SetActive(false);
        }

        return buttons;
    }

    static SceneObject Hidden(SceneObject canvas, string name)
    {
        var o = new SceneObject(name, canvas);
        o.SetActive(false);
        return o;
    }
}
