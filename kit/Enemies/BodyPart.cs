namespace Kit.Enemies;

/// <summary>The parts a soldier is hit on.</summary>
public enum BodyPart
{
    Head,
    Torso,
    LeftArm,
    RightArm,
    LeftLeg,
    RightLeg,
}
