/*
 * Times whole engine frames with many looping animators and spatial sounds at work, and measures
 * the bytes a frame allocates. Run registers a scene that Build fills, begins it on a host of its
 * own, then gives the same local Step to both measurements. The frame counter and the scene
 * therefore carry on from the allocation pass into the timing pass. The listener is found by the
 * name Build gives it, so the two must agree.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Bench;

/// <summary>
/// The animation and sound systems in a steady frame: many looping animators with events, many playing spatial
/// sources, pooled one-shots coming and going. Reports the cost per frame and what a steady frame allocates.
/// </summary>
internal sealed class AnimationAudioFrameBench : IBenchmark
{
    const int Animators = 500;
    const int Sources = 48;
    const int Frames = 2000;

    public string Name => "anim-audio-frame";

    public void Run()
    {
        using var host = new EngineHost();
        // At this rate the shot lasts 0.1 s, about six frames, and one starts every four frames,
        // so neighbouring shots overlap. The loop clip lasts a full second; both are silent.
        var shot = new SoundClip("shot", SoundClip.HalfRate, new float[SoundClip.HalfRate / 10]);
        var loop = new SoundClip("loop", SoundClip.HalfRate, new float[SoundClip.HalfRate]);
        host.Scenes.Register(new SceneDefinition(0, "bench", _ => Build(loop)));
        host.Begin(0);
        var ears = SceneObject.Find("ears")!;
        int frame = 0;
        void Step()
        {
            frame++;
            // Swings the listener between -20 and 20 on X, one full swing in about 628 frames, so
            // its distance to the speakers keeps changing.
            ears.Transform.Position = new Vector3(MathF.Sin(frame * 0.01f) * 20f, 0f, 0f);
            if (frame % 4 == 0)
            {
                PositionalSound.Play(shot, new Vector3(frame % 50, 0f, -10f));
            }

            host.Frame(1f / 60f);
        }

        double allocated = Measure.BytesPerStep(300, Frames, Step);
        // Read after the allocation pass, so the counts describe a scene that has been running,
        // not a newly built one.
        var mixer = AudioMixer.Of(host);
        Console.WriteLine($"{Animators} animators, {mixer.Voices.Count} voices playing, {mixer.PooledSourceCount} pooled one-shot sources");
        Measure.Report("frame", 100, 1000, Step);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per steady frame: {allocated:F1} bytes"));
    }

    static void Build(SoundClip loop)
    {
        new SceneObject("ears").AddComponent<AudioListener>();
        for (int i = 0; i < Animators; i++)
        {
            var o = new SceneObject($"animated{i}");
            o.AddComponent<Counter>();
            var child = new SceneObject("child", o);
            // Declared inside the loop so each animator's setters write to their own variables;
            // the values are only a place for the tracks to write.
            float fill = 0f;
            Color tint = default;
            var animator = o.AddComponent<Animator>();
            animator.TimeMode = i % 2 == 0 ? AnimatorTimeMode.GameTime : AnimatorTimeMode.RealTime;
            // One pass of the state drives five tracks and calls Count by name twice, at 0.25 and
            // 0.75.
            animator.AddState(new AnimationState("idle", loop: true)
                .Add(Tracks.LocalPosition(o.Transform, Keyframe.At(0f, Vector3.Zero), Keyframe.At(0.5f, Vector3.One, Ease.Smooth), Keyframe.At(1f, Vector3.Zero)))
                .Add(Tracks.LocalEulerAngles(o.Transform, Keyframe.At(0f, Vector3.Zero), Keyframe.At(1f, new Vector3(0f, 360f, 0f))))
                .Add(Tracks.OfFloat(v => fill = v, Keyframe.At(0f, 0f), Keyframe.At(1f, 1f)))
                .Add(Tracks.OfColor(c => tint = c, Keyframe.At(0f, Color.Black), Keyframe.At(1f, Color.White)))
                .Add(Tracks.Active(child, Keyframe.At(0f, true), Keyframe.At(0.9f, false)))
                .On(0.25f, nameof(Counter.Count))
                .On(0.75f, nameof(Counter.Count)));
            animator.DefaultState = "idle";
        }

        for (int i = 0; i < Sources; i++)
        {
            var s = new SceneObject($"speaker{i}").AddComponent<AudioSource>();
            s.Transform.Position = new Vector3(i, 0f, -5f);
            s.Clip = loop;
            s.Loop = true;
            s.SpatialBlend = 1f;
            s.PlayOnEnable = true;
        }
    }

    sealed class Counter : Behaviour
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
