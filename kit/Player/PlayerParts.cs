using Engine.Core;
using Engine.Rendering;
using Kit.Effects;
using Kit.Weapons;

namespace Kit.Player;

/// <summary>The pieces of a built player, for the code that configures it.</summary>
public sealed record PlayerParts(
    SceneObject Root,
    ShooterPlayer Player,
    PlayerWalker Walker,
    MouseLook Look,
    WeaponBelt Weapons,
    Camera WorldCamera,
    Camera WeaponCamera,
    WeaponEffects Effects);
