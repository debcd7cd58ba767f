using Engine.Core;
using Engine.Settings;
using Engine.Ui;
using Game.Frontend.Look;

namespace Game.Frontend;

/// <summary>
/// The settings panel: one page of rows at a time, picked by its tab. Opening the panel puts the stored values on
/// every row; each change is stored and applied at once.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public List<SettingRow> Rows = new();
    public List<SceneObject> Pages = new();

    /// <summary>The tab of each page; the shown page's tab is lit.</summary>
    public List<Image> Tabs = new();

    bool wired;

    /// <summary>The page shown now, an index into <see cref="pages"/>.</summary>
    public int Page { get; private set; }

    /// <summary>The row of <paramref name="setting"/>.</summary>
    public SettingRow Row(Setting setting)
    {
        foreach (var row in Rows)
        {
            if (row.Setting == setting)
            {
                return row;
            }
        }

        throw new KeyNotFoundException($"The settings panel has no row for {setting?.Key}.");
    }

    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, Math.Max(0, Pages.Count - 1));
        for (int i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == Page);
        }

        for (int i = 0; i < Tabs.Count; i++)
        {
            Tabs[i].Color = i == Page ? FrontPalette.Accent : FrontPalette.PanelLight;
        }
    }

    protected override void OnEnable()
    {
        if (!wired)
        {
            wired = true;
            foreach (var row in Rows)
            {
                row.Wire(() => Host);
            }
        }

        foreach (var row in Rows)
        {
            row.Show(Host);
        }

        ShowPage(Page);
    }
}
