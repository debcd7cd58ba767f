using System.Reflection;
using Game.Frontend;

namespace Game.Tests;

/// <summary>
/// Puts the game's process-wide state back to its program-start values, so each test starts as a fresh run.
/// The game itself never resets these.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        ClearSingletons();
        menuManager.modeNo = 1;
    }

    // Every component's static instance, including those added later by other components.
    static void ClearSingletons()
    {
        foreach (var type in typeof(menuManager).Assembly.GetTypes())
        {
            var field = type.GetField("instance", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
            if (field is { IsInitOnly: false, IsLiteral: false } && !field.FieldType.IsValueType && !type.ContainsGenericParameters)
            {
                field.SetValue(null, null);
            }
        }
    }
}
