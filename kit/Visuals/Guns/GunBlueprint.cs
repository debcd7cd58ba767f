using System.Numerics;

namespace Kit.Visuals.Guns;

/// <summary>
/// One gun as the hands hold it, in its own space (−Z forward, origin at the top of the grip): its parts, colours,
/// the tops of its sights, the muzzle, the ejection port, where each hand holds it, and which way the magazine leaves.
/// </summary>
public sealed record GunBlueprint
{
    public required string Name { get; init; }

    public required GunSketch Sketch { get; init; }

    public required GunColors Colors { get; init; }

    /// <summary>
    /// Where the line of sight passes the rear sight: level with the tops of a notch, or through an aperture's middle.
    /// Aiming puts it and the <see cref="FrontSight"/> on one line from the eye, just under the aim point.
    /// </summary>
    public required Vector3 RearSight { get; init; }

    /// <summary>The top of the front post.</summary>
    public required Vector3 FrontSight { get; init; }

    public required Vector3 Muzzle { get; init; }

    /// <summary>Where spent cases fly out (the right side).</summary>
    public required Vector3 Ejector { get; init; }

    public required HandHold RightHand { get; init; }

    public required HandHold LeftHand { get; init; }

    /// <summary>The unit direction the magazine drops along.</summary>
    public required Vector3 MagazineOut { get; init; }

    /// <summary>The bottom of the magazine in place, where the support hand takes it.</summary>
    public required Vector3 MagazineBottom { get; init; }
}
