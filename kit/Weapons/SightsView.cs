namespace Kit.Weapons;

/// <summary>
/// The world camera's field of view at full aim with a gun. The view zooms to it and the sight picture is pitched
/// for it; both take it from here, as a gun's sights would be misaligned if one of them changed alone.
/// </summary>
internal static class SightsView
{
    public static float FieldOfView(WeaponStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        return stats.AimFieldOfView;
    }
}
