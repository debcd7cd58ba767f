using Engine.Hosting;
using Engine.Settings;
using Engine.Ui;

namespace Game.Frontend;

/// <summary>
/// One row of the settings panel, made from a setting's description: a slider, a switch, or a choice stepped with
/// two arrows (past the choices this machine cannot take). A change is stored and applied at once.
/// </summary>
public sealed class SettingRow
{
    float value;

    public SettingRow(Setting setting, Label value, Slider? slider = null, Toggle? toggle = null, Button? previous = null, Button? next = null)
    {
        Setting = setting ?? throw new ArgumentNullException(nameof(setting));
        Value = value ?? throw new ArgumentNullException(nameof(value));
        Slider = slider;
        Toggle = toggle;
        Previous = previous;
        Next = next;
    }

    public Setting Setting { get; }

    /// <summary>The value in words beside the control.</summary>
    public Label Value { get; }

    public Slider? Slider { get; }

    public Toggle? Toggle { get; }

    public Button? Previous { get; }

    public Button? Next { get; }

    /// <summary>Connects the controls to the setting; called once.</summary>
    public void Wire(Func<EngineHost> host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Slider?.ValueChanged.AddListener(v => Change(host(), v));
        Toggle?.ValueChanged.AddListener(on => Change(host(), on ? 1f : 0f));
        Previous?.Clicked.AddListener(() => Step(host(), -1));
        Next?.Clicked.AddListener(() => Step(host(), 1));
    }

    /// <summary>Puts the stored value on the controls without applying it again.</summary>
    public void Show(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        value = Setting.Read(host.Prefs);
        Slider?.SetValueWithoutNotify(value);
        Toggle?.SetIsOnWithoutNotify(value >= 0.5f);
        Value.Text = Setting.DescribeNow(host, value).ToUpperInvariant();
    }

    void Change(EngineHost host, float wanted)
    {
        value = Setting.Set(host, wanted);
        Value.Text = Setting.Describe(value).ToUpperInvariant();
    }

    /// <summary>The next choice this machine can take in <paramref name="direction"/>, wrapping round.</summary>
    void Step(EngineHost host, int direction)
    {
        int count = Setting.Choices.Count;
        int index = (int)value;
        for (int i = 0; i < count; i++)
        {
            index = (((index + direction) % count) + count) % count;
            if (Setting.Fits(host, index))
            {
                Change(host, index);
                Slider?.SetValueWithoutNotify(index);
                return;
            }
        }
    }
}
