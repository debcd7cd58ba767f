using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;
using Game.Progress;
using Game.Weapons;
using Kit.Effects;

namespace Game.Scenes.Menu;

/// <summary>
/// The menu scene (build index 1): the outpost backdrop with the store's weapon view in front of the camera,
/// and one canvas holding every screen of the menu, wired to the menu controller, the level record and the store.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static SceneDefinition Definition => new(SceneBuildIndex.Menu, Name, Build);

    public static void Build(Scene scene)
    {
        Game.Frontend.SettingsStart.ApplyStoredOnce(Runtime.Host);

        // A level's room would otherwise ring on in the menu.
        AudioMixer.Of(Runtime.Host).Room = RoomAcoustics.Dry;
        var camera = FrontBackdrop.Build(new Vector3(-2.4f, 1.8f, 5.4f), new Vector3(-2.4f, 1.5f, -2f));

        var menuObject = new SceneObject("Menu");
        var menu = menuObject.AddComponent<menuManager>();
        menuObject.AddComponent<AudioSource>();
        menu.fireSounds = [.. StoreWeapon.For(Runtime.Host).Select(w => KitSound.Gunshot(w.Gun.Sound, w.Gun.Report))];
        MenuMusic(menuObject);
        new SceneObject("Level Record").AddComponent<selectLevel>();

        var canvas = Widgets.Canvas("Main Canvas");
        canvas.WantsPointer = true;
        var root = canvas.Owner;
        var cash = new List<Label>();

        menu.menuscreen = MainMenuScreen.Build(root, menu, cash);
        menu.modescreen = ModeScreen.Build(root, menu, cash);
        menu.modes = new SceneObject[LevelNumbering.ModeCount];
        for (int mode = 1; mode <= LevelNumbering.ModeCount; mode++)
        {
            menu.modes[mode - 1] = LevelPanel.Build(root, menu, mode, cash);
        }

        var display = WeaponDisplay.Build(camera.Owner, menu, canvas);
        menu.store = StoreScreen.Build(root, menu, display, canvas);
        menu.settingPanel = SettingsScreen.Build(root, menu, cash);
        ControlsScreen.Build(root, menu);
        menu.quitPanle = QuitScreen.Build(root, menu, cash);
        menu.loading = LoadingOverlay.Build(root, cash);
        menu.cashTexts = [.. cash];
    }

    static void MenuMusic(SceneObject parent)
    {
        var music = new SceneObject("Music", parent).AddComponent<AudioSource>();
        music.Clip = KitSound.Clip(SoundNames.MusicMenu);
        music.Loop = true;
        music.Group = MixGroup.Music;
        music.Volume = 0.55f;
        music.PlayOnEnable = true;
    }
}
