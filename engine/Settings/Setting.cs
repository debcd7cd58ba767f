using System.Globalization;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Settings;

/// <summary>
/// One player setting, described once: its stored key, caption, page, default and range (or choices), how its value
/// reads, and the one place that applies it. Values are floats throughout: a toggle is 0 or 1, a choice is its index.
/// </summary>
public sealed class Setting
{
    readonly Action<EngineHost, float>? apply;
    readonly Func<float, string> format;
    readonly Func<EngineHost, SettingChoice, bool>? fits;
    Func<EngineHost, string?>? describeNow;
    readonly bool choiceByIndex;

    Setting(string key, string caption, string page, SettingKind kind, float defaultValue, float min, float max, float step,
        IReadOnlyList<SettingChoice> choices, Func<float, string> format, Action<EngineHost, float>? apply, Func<EngineHost, SettingChoice, bool>? fits,
        bool choiceByIndex = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        Key = key;
        Caption = caption;
        Page = page;
        Kind = kind;
        Default = defaultValue;
        Min = min;
        Max = max;
        Step = step;
        Choices = choices;
        this.format = format;
        this.apply = apply;
        this.fits = fits;
        this.choiceByIndex = choiceByIndex;
    }

    public string Key { get; }

    /// <summary>What the panel and the command line's messages call it.</summary>
    public string Caption { get; }

    /// <summary>The settings page it is shown on.</summary>
    public string Page { get; }

    public SettingKind Kind { get; }

    public float Default { get; }

    public float Min { get; }

    public float Max { get; }

    /// <summary>Values snap to multiples of this from <see cref="Min"/>; 0 leaves them free.</summary>
    public float Step { get; }

    /// <summary>Whether the stored value is applied when a run starts, or only when it is changed.</summary>
    public bool AppliesAtStart { get; private init; } = true;

    /// <summary>The choices of a choice setting; empty for the other kinds.</summary>
    public IReadOnlyList<SettingChoice> Choices { get; }

    public static Setting Toggle(string key, string caption, string page, bool defaultOn, Action<EngineHost, bool>? apply = null) =>
        new(key, caption, page, SettingKind.Toggle, defaultOn ? 1f : 0f, 0f, 1f, 1f, [], v => v >= 0.5f ? "On" : "Off",
            apply is null ? null : (h, v) => apply(h, v >= 0.5f), null);

    /// <param name="format">Shows a value, with its unit.</param>
    public static Setting Range(string key, string caption, string page, float defaultValue, float min, float max, float step,
        Func<float, string> format, Action<EngineHost, float>? apply = null)
    {
        if (!(min < max) || defaultValue < min || defaultValue > max || step < 0f)
        {
            throw new ArgumentException($"Setting {key}: the default {defaultValue} must lie in {min} to {max}, the step not below 0.");
        }

        return new(key, caption, page, SettingKind.Range, defaultValue, min, max, step, [], format, apply, null);
    }

    /// <param name="fits">Which choices this machine can take (window sizes that fit the monitor); all when null.</param>
    /// <param name="storedAsIndex">Kept as the choice's position (a number) for a key saved that way before.</param>
    /// <param name="appliesAtStart">False for a choice that acts only when picked (the window's size, which the
    /// window itself remembers between runs).</param>
    /// <param name="describeNow">What the machine is at now, in words, when it can differ from the stored choice; null
    /// from it shows the stored choice.</param>
    public static Setting Choice(string key, string caption, string page, IReadOnlyList<SettingChoice> choices, string defaultName,
        Action<EngineHost, SettingChoice>? apply = null, Func<EngineHost, SettingChoice, bool>? fits = null, bool storedAsIndex = false,
        bool appliesAtStart = true, Func<EngineHost, string?>? describeNow = null)
    {
        ArgumentNullException.ThrowIfNull(choices);
        int index = IndexOf(choices, defaultName);
        if (index < 0)
        {
            throw new ArgumentException($"Setting {key}: the default \"{defaultName}\" is not one of its choices.");
        }

        return new(key, caption, page, SettingKind.Choice, index, 0f, Math.Max(choices.Count - 1, 0), 1f, choices, v => choices[(int)v].Label,
            apply is null ? null : (h, v) => apply(h, choices[(int)v]), fits, storedAsIndex) { AppliesAtStart = appliesAtStart, describeNow = describeNow };
    }

    /// <summary>The stored value, brought into range; the default when none is stored or it is not one of the choices.</summary>
    public float Read(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(Key))
        {
            return Default;
        }

        return Kind switch
        {
            SettingKind.Toggle => prefs.GetInt(Key) != 0 ? 1f : 0f,
            SettingKind.Range => Fit(prefs.GetFloat(Key)),
            _ when choiceByIndex => prefs.GetInt(Key) is var n && n >= 0 && n < Choices.Count ? n : Default,
            _ => IndexOf(Choices, prefs.GetString(Key)) is var i and >= 0 ? i : Default,
        };
    }

    public bool IsOn(PrefStore prefs) => Read(prefs) >= 0.5f;

    /// <summary>The stored choice (the default one when none is stored).</summary>
    public SettingChoice Chosen(PrefStore prefs) => Choices[(int)Read(prefs)];

    /// <summary>Brings <paramref name="value"/> into range, onto its step; a choice or toggle onto a whole index.</summary>
    public float Fit(float value)
    {
        if (!float.IsFinite(value))
        {
            return Default;
        }

        value = Math.Clamp(value, Min, Max);
        if (Step > 0f)
        {
            value = Math.Clamp(Min + (MathF.Round((value - Min) / Step) * Step), Min, Max);
        }

        return value;
    }

    /// <summary>Stores the value (fitted) and applies it at once; returns what was stored.</summary>
    public float Set(EngineHost host, float value)
    {
        ArgumentNullException.ThrowIfNull(host);
        value = Store(host.Prefs, value);
        Apply(host, value);
        return value;
    }

    /// <summary>Stores the value (fitted) without applying it; returns what was stored.</summary>
    public float Store(PrefStore prefs, float value)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        value = Fit(value);
        switch (Kind)
        {
            case SettingKind.Toggle:
                prefs.SetInt(Key, value >= 0.5f ? 1 : 0);
                break;
            case SettingKind.Range:
                prefs.SetFloat(Key, value);
                break;
            case SettingKind.Choice when choiceByIndex:
                prefs.SetInt(Key, (int)value);
                break;
            default:
                prefs.SetString(Key, Choices[(int)value].Name);
                break;
        }

        return value;
    }

    /// <summary>Applies the stored value (or the default) without storing anything, unless it applies only when changed.</summary>
    public void ApplyStored(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (AppliesAtStart)
        {
            Apply(host, Read(host.Prefs));
        }
    }

    /// <summary>Whether this machine can take the choice at <paramref name="index"/>.</summary>
    public bool Fits(EngineHost host, int index) => fits is null || index < 0 || index >= Choices.Count || fits(host, Choices[index]);

    /// <summary>The value as the panel shows it.</summary>
    public string Describe(float value) => format(Fit(value));

    /// <summary>What the setting is on this machine now, where that can differ from the stored choice (the window's
    /// real size); otherwise the stored value described.</summary>
    public string DescribeNow(EngineHost host, float value) => (host is null ? null : describeNow?.Invoke(host)) ?? Describe(value);

    /// <summary>The value as the command line takes it: on or off, a number, a choice's name.</summary>
    public string Typed(float value) => Kind switch
    {
        SettingKind.Toggle => Fit(value) >= 0.5f ? "on" : "off",
        SettingKind.Range => Number(Fit(value)),
        _ => Choices[(int)Fit(value)].Name,
    };

    /// <summary>What the command line and the saved file accept, in words.</summary>
    public string Allowed => Kind switch
    {
        SettingKind.Toggle => "on or off",
        SettingKind.Range => $"a number from {Number(Min)} to {Number(Max)} ({format(Min)} to {format(Max)})",
        _ => "one of " + string.Join(", ", Names()),
    };

    /// <summary>Reads a value typed on the command line; null when it is good, otherwise what is wrong, in words.</summary>
    public string? TryParse(string text, out float value)
    {
        ArgumentNullException.ThrowIfNull(text);
        value = Default;
        string t = text.Trim();
        switch (Kind)
        {
            case SettingKind.Toggle:
                if (t.ToLowerInvariant() is "on" or "1" or "true" or "yes")
                {
                    value = 1f;
                    return null;
                }

                if (t.ToLowerInvariant() is "off" or "0" or "false" or "no")
                {
                    value = 0f;
                    return null;
                }

                break;
            case SettingKind.Range:
                if (float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) && number >= Min && number <= Max)
                {
                    value = Fit(number);
                    return null;
                }

                break;
            default:
                int index = IndexOf(Choices, t);
                if (index >= 0)
                {
                    value = index;
                    return null;
                }

                break;
        }

        return $"{Caption} ({Key}) cannot be \"{text}\": it takes {Allowed}.";
    }

    void Apply(EngineHost host, float value) => apply?.Invoke(host, value);

    List<string> Names()
    {
        var names = new List<string>(Choices.Count);
        foreach (var c in Choices)
        {
            names.Add(c.Name);
        }

        return names;
    }

    static string Number(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    static int IndexOf(IReadOnlyList<SettingChoice> choices, string name)
    {
        for (int i = 0; i < choices.Count; i++)
        {
            if (string.Equals(choices[i].Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }
}
