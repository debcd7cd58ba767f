using System.Text;
using Game.Settings;

namespace App.CommandLine;

/// <summary>The <c>--set KEY=VALUE</c> option and the <c>--settings</c> list, both read from the game's settings table.</summary>
internal static class SettingsOption
{
    /// <summary>The checked key and value of each <c>KEY=VALUE</c>; a problem in words for each that does not fit.</summary>
    public static IReadOnlyList<KeyValuePair<string, float>> Read(IReadOnlyList<string> given, List<string> problems)
    {
        if (given.Count == 0)
        {
            return [];
        }

        var values = new List<KeyValuePair<string, float>>();
        foreach (string item in given)
        {
            int equals = item.IndexOf('=', StringComparison.Ordinal);
            string key = equals < 0 ? item : item[..equals];
            if (GameSettings.Table.Find(key) is not { } setting)
            {
                problems.Add($"--set \"{item}\": there is no setting \"{key}\"; --settings lists them.");
            }
            else if (equals < 0)
            {
                problems.Add($"--set \"{item}\": give a value as {key}=VALUE; {setting.Caption} takes {setting.Allowed}.");
            }
            else if (setting.TryParse(item[(equals + 1)..], out float value) is { } problem)
            {
                problems.Add($"--set: {problem}");
            }
            else
            {
                values.Add(new(setting.Key, value));
            }
        }

        return values;
    }

    /// <summary>One line a setting: key, caption, what it takes, default.</summary>
    public static string Describe()
    {
        var text = new StringBuilder();
        foreach (var s in GameSettings.Table.All)
        {
            text.Append(s.Key).Append("  ").Append(s.Caption).Append(" (").Append(s.Page.ToLowerInvariant()).Append("): ")
                .Append(s.Allowed).Append("; default ").Append(s.Typed(s.Default)).AppendLine();
        }

        return text.ToString();
    }
}
