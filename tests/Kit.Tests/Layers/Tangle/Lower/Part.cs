using Kit.Tests.Layers.Tangle;

namespace Kit.Tests.Layers.Tangle.Lower;

/// <summary>The other half: it reaches back up only inside a method body, where a signature reader would not look.</summary>
public sealed class Part
{
    public static object MakeOwner() => new Upper();
}
