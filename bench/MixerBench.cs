/*
 * Builds a small scene of looping gunshots, walls and one listener, then measures it by stepping
 * the host. Step turns the listener a little before each frame, so the voices' directions keep
 * changing. Allocation is measured first, then the whole frame, then the mixer's pass alone.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio.Mixing;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Bench;

/// <summary>
/// The mixer with 32 gunshots playing at once round a turning listener, some behind walls, in the town's room:
/// the time of its pass (every voice placed, walls asked, mixed, the room and the limiter) and what a steady
/// frame allocates (goal 0).
/// </summary>
internal sealed class MixerBench : IBenchmark
{
    const int Voices = 32;
    const int Frames = 2000;

    public string Name => "mixer";

    public void Run()
    {
        using var host = new EngineHost();
        // One clip for each weapon, made before the scene so that building them stays out of the
        // measured frames.
        SoundClip[] guns = [.. Kit.Weapons.WeaponCatalog.All.Select(w => Kit.Effects.KitSound.Gunshot(w.Sound, w.Report))];
        host.Scenes.Register(new SceneDefinition(0, "bench", _ => Build(guns)));
        host.Begin(0);
        var mixer = AudioMixer.Of(host);
        mixer.Room = RoomAcoustics.TownStreets;
        var ears = SceneObject.Find("ears")!;
        int frame = 0;
        void Step()
        {
            frame++;
            // About 628 frames make a full turn, so the 2000 counted frames go round roughly three
            // times.
            ears.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, frame * 0.01f);
            host.Frame(1f / 60f);
        }

        double allocated = Measure.BytesPerStep(300, Frames, Step);
        // Counts the voices behind walls as the last measured frame left them.
        int behind = 0;
        foreach (var v in mixer.Voices)
        {
            behind += v.BehindWall ? 1 : 0;
        }

        Console.WriteLine($"{mixer.Voices.Count} voices playing, {behind} behind walls, {AudioMixer.SampleRate / 60} samples a frame");
        Measure.Report("frame", 100, 2000, Step);
        // Calls the mixer's pass directly, without the rest of the host's frame; the listener
        // stands still here, since Step is not run.
        Measure.Report("mixer pass", 100, 2000, mixer.AfterLateUpdate);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per steady frame: {allocated:F1} bytes"));
    }

    static void Build(SoundClip[] guns)
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        // Four walls, a quarter turn apart and 8 units from the centre.
        for (int i = 0; i < 4; i++)
        {
            var wall = new SceneObject("wall");
            float angle = i * MathF.PI / 2f;
            wall.Transform.Position = new Vector3(MathF.Cos(angle) * 8f, 0f, MathF.Sin(angle) * 8f);
            wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 3f, 4f) });
        }

        // The guns stand 11.25 degrees apart at distances of 3, 8, 13 and so on to 38, repeating
        // every eight, so they lie both nearer and farther than the walls. Clips are reused in
        // turn when there are fewer than 32, and pitch runs from 0.9 to 1.1.
        for (int i = 0; i < Voices; i++)
        {
            float angle = i * MathF.Tau / Voices;
            float distance = 3f + (i % 8 * 5f);
            var source = new SceneObject($"gun{i}").AddComponent(new AudioSource
            {
                Clip = guns[i % guns.Length],
                Loop = true,
                SpatialBlend = 1f,
                Pitch = 0.9f + (i % 5 * 0.05f),
                PlayOnEnable = true,
            });
            source.Transform.Position = new Vector3(MathF.Cos(angle) * distance, 1f, MathF.Sin(angle) * distance);
        }
    }
}
