namespace Kit.Weapons;

/// <summary>How the hands reload a gun.</summary>
internal enum ReloadMotion
{
    /// <summary>The magazine drops out and a fresh one goes in.</summary>
    Magazine,

    /// <summary>The gun rolls over, shells go in one by one, then the pump is racked.</summary>
    Shells,
}
