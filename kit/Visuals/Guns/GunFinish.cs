namespace Kit.Visuals.Guns;

/// <summary>What a part of a gun is made of, which picks its colour.</summary>
public enum GunFinish
{
    /// <summary>The main metal: slide, receiver.</summary>
    Metal,

    /// <summary>Darker metal: barrel, sights, small parts.</summary>
    DarkMetal,

    /// <summary>Wood or polymer furniture: stock, fore-end, pump.</summary>
    Furniture,

    /// <summary>The pistol grip and magazine.</summary>
    Grip,

    /// <summary>A bright mark: sight dots, a bead.</summary>
    Accent,

    /// <summary>The dark inside of a muzzle or port.</summary>
    Bore,
}
