/*
 * Make starts a host on an empty scene and lays a floor; the instance then places players and
 * soldiers on it and moves time on. Scene objects are created without naming a host, so they
 * depend on the one begun here being current. Dispose the arena before making the next.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Kit.Controls;
using Kit.Effects;
using Kit.Player;
using Kit.Soldiers;

namespace Kit.Tests;

/// <summary>A fresh headless host with a floor, and helpers that place the kit's pieces on it.</summary>
internal sealed class Arena : IDisposable
{
    Arena(EngineHost host)
    {
        Host = host;
    }

    public EngineHost Host { get; }

    public static Arena Make(int seed = 1)
    {
        // This is a static switch that Dispose does not turn back on.
        KitSound.Enabled = false;
        var host = new EngineHost(new HostSettings { Seed = seed });
        host.Scenes.Register(new SceneDefinition(0, "arena", _ => { }));
        host.Begin(0);
        var floor = new SceneObject("Floor");
        // The box is 1 m high and centred at −0.5, so its top lies at y = 0 and feet placed at
        // height 0 stand on it.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        return new Arena(host);
    }

    /// <summary>The player at a place looking along −Z (or a heading), with manual controls.</summary>
    public (PlayerParts Parts, ManualControls Controls) Player(Vector3 feet, float yaw = 0f)
    {
        // The callback fills this variable, because the builder's parts are needed here as well as
        // the root it returns. It is set once Create has returned.
        PlayerParts? parts = null;
        SceneObject.Create(
            () =>
            {
                parts = PlayerBuilder.Build(feet, yaw);
                parts.Root.AddComponent<ManualControls>();
                return parts.Root;
            },
            feet,
            Quaternion.Identity);
        return (parts!, parts!.Root.GetComponent<ManualControls>()!);
    }

    /// <summary>
    /// The heading is in degrees and is turned into radians for the rotation. Without options the
    /// soldier gets the defaults with its health bar off.
    /// </summary>
    public SoldierParts Soldier(Vector3 feet, float yaw = 0f, SoldierOptions? options = null)
    {
        SoldierParts? parts = null;
        SceneObject.Create(
            () => (parts = SoldierBuilder.Build(options ?? new SoldierOptions { HealthBar = false })).Root,
            feet,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f)));
        return parts!;
    }

    public static BoxCollider Wall(Vector3 centre, Vector3 size)
    {
        var o = new SceneObject("Wall");
        o.Transform.Position = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public void Frames(int n) => Host.RunFrames(n);

    /// <summary>
    /// Rounds up to whole frames at 60 a second, so 0.25 s runs 15 frames and a part of a frame
    /// counts as one.
    /// </summary>
    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    public void Dispose() => Host.Dispose();
}
