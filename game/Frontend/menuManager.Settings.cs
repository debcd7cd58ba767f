using Engine.Audio;
using Engine.Hosting;

namespace Game.Frontend;

/// <summary>Settings and quit panels, the sound switch and the three links of the menu.</summary>
public partial class menuManager
{
    public void setting_panel() => settingPanel.SetActive(true);

    public void Close_setting_panel() => settingPanel.SetActive(false);

    public void ShowControls() => ControlsLayer?.SetActive(true);

    /// <summary>Turns all sound off or on; the choice is not saved, the mixer's mute outlives the scene.</summary>
    public void soundOnofff()
    {
        isSoundOff = !isSoundOff;
        soundImages[0].SetActive(!isSoundOff);
        soundImages[1].SetActive(isSoundOff);
        AudioMixer.Of(Host).Muted = isSoundOff;
    }

    public void quitpanelOn() => quitPanle.SetActive(true);

    public void quitno() => quitPanle.SetActive(false);

    public void quitYes() => Host.Quit();

    public void rateUs() => OpenLink(FrontEndLinks.From(Host.Resources).GamePage);

    public void moreGames() => OpenLink(FrontEndLinks.From(Host.Resources).MoreGames);

    public void policyLink() => OpenLink(FrontEndLinks.From(Host.Resources).MenuPrivacyPolicy);

    void OpenLink(string address) => Host.Links.Open(address);
}
