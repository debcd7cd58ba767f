using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Ui;
using Game.Input;
using Kit.Enemies;
using Kit.Player;

namespace Game.Frontend;

/// <summary>
/// The settings panel's desktop controls and the soldiers' difficulty. Opening the panel puts the stored values on them; each change is stored
/// and applied at once.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public Slider sensitivity = null!;
    public Label sensitivityValue = null!;
    public Toggle invertY = null!;
    public Slider fieldOfView = null!;
    public Label fieldOfViewValue = null!;
    public Toggle fullscreen = null!;
    public Slider musicVolume = null!;
    public Label musicVolumeValue = null!;
    public Slider effectsVolume = null!;
    public Label effectsVolumeValue = null!;
    public Slider difficulty = null!;
    public Label difficultyValue = null!;

    /// <summary>Steps through automatic, always and never for the on-screen controls.</summary>
    public Button onScreen = null!;

    bool wired;

    protected override void OnEnable()
    {
        var host = Runtime.Host;
        var prefs = host.Prefs;
        sensitivity.SetValueWithoutNotify(PlayerSettings.Sensitivity(prefs));
        invertY.SetIsOnWithoutNotify(KitSettings.InvertY(prefs));
        fieldOfView.SetValueWithoutNotify(KitSettings.FieldOfView(prefs));
        fullscreen.SetIsOnWithoutNotify(PlayerSettings.Fullscreen(prefs));
        musicVolume.SetValueWithoutNotify(PlayerSettings.Volume(prefs, PlayerSettings.MusicVolumeKey));
        effectsVolume.SetValueWithoutNotify(PlayerSettings.Volume(prefs, PlayerSettings.EffectsVolumeKey));
        difficulty.SetValueWithoutNotify((int)DifficultySetting.Read(prefs));
        ShowValues();
        if (wired)
        {
            return;
        }

        wired = true;
        sensitivity.ValueChanged.AddListener(v => Changed(() => PlayerSettings.SetSensitivity(Runtime.Host, v)));
        invertY.ValueChanged.AddListener(on => KitSettings.SetInvertY(Runtime.Host.Prefs, on));
        fieldOfView.ValueChanged.AddListener(v => Changed(() => KitSettings.SetFieldOfView(Runtime.Host.Prefs, v)));
        fullscreen.ValueChanged.AddListener(on => PlayerSettings.SetFullscreen(Runtime.Host, on));
        musicVolume.ValueChanged.AddListener(v => Changed(() => PlayerSettings.SetMusicVolume(Runtime.Host, v)));
        effectsVolume.ValueChanged.AddListener(v => Changed(() => PlayerSettings.SetEffectsVolume(Runtime.Host, v)));
        difficulty.ValueChanged.AddListener(v => Changed(() => DifficultySetting.Store(Runtime.Host.Prefs, Chosen(v))));
        onScreen.Clicked.AddListener(NextOnScreen);
    }

    void NextOnScreen()
    {
        var next = (OnScreenControls)(((int)PlayerSettings.OnScreen(Host.Prefs) + 1) % 3);
        PlayerSettings.SetOnScreen(Host.Prefs, next);
        ShowValues();
    }

    void Changed(Action store)
    {
        store();
        ShowValues();
    }

    void ShowValues()
    {
        sensitivityValue.Text = sensitivity.Value.ToString("0.0", CultureInfo.CurrentCulture);
        fieldOfViewValue.Text = fieldOfView.Value.ToString("0", CultureInfo.CurrentCulture) + "°";
        musicVolumeValue.Text = Percent(musicVolume.Value);
        effectsVolumeValue.Text = Percent(effectsVolume.Value);
        onScreen.Owner.Transform.Find("Caption")!.Owner.GetComponent<Label>()!.Text =
            PlayerSettings.OnScreen(Host.Prefs).ToString().ToUpperInvariant();
        difficultyValue.Text = DifficultySetting.Name(Chosen(difficulty.Value));
    }

    static SoldierDifficulty Chosen(float value) =>
        (SoldierDifficulty)Math.Clamp((int)MathF.Round(value), DifficultySetting.Lowest, DifficultySetting.Highest);

    static string Percent(float volume) => (volume * 100f).ToString("0", CultureInfo.CurrentCulture) + "%";
}
