namespace Kit.Visuals.Guns;

/// <summary>How a gloved hand takes hold of a gun.</summary>
public enum HandHoldKind
{
    /// <summary>The firing hand round a pistol grip.</summary>
    Grip,

    /// <summary>The support hand cupped round the firing hand on a pistol.</summary>
    Cup,

    /// <summary>The support hand under a fore-end or pump, fingers up its right side.</summary>
    Fore,
}
