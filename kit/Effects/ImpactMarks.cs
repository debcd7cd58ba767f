using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Kit.Effects;

/// <summary>
/// The marks shots and blasts leave: a fixed pool of flat decals made up front, laid on the surface that was hit.
/// When the pool is full the oldest is reused; the few oldest fade out first, so a mark never vanishes at once.
/// Marks also fade after <see cref="Lifetime"/> seconds. Nothing is allocated per mark.
/// </summary>
internal sealed class ImpactMarks : Behaviour
{
    const float Lift = 0.012f;
    const float FadeSeconds = 2f;

    static readonly Mesh Quad = MeshShapes.Plane(1f, 1f);

    Mark[] marks = [];
    int next;
    int serial;

    /// <summary>How many marks can lie at once; set before the behaviour starts.</summary>
    public int Capacity { get; set; } = 64;

    /// <summary>How many of the oldest marks are already fading before they are reused.</summary>
    public int FadingOldest { get; set; } = 8;

    public float Lifetime { get; set; } = 60f;

    public float HoleSize { get; set; } = 0.16f;

    public float ScorchSize { get; set; } = 2.6f;

    /// <summary>The pooled mark objects, made when the behaviour wakes.</summary>
    public int PoolSize => marks.Length;

    /// <summary>Marks lying now.</summary>
    public int Showing
    {
        get
        {
            int count = 0;
            foreach (var mark in marks)
            {
                count += mark.Age >= 0f ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The object of the mark laid last, or null before the first.</summary>
    public SceneObject? Newest => serial == 0 ? null : marks[(next + marks.Length - 1) % marks.Length].Renderer.Owner;

    /// <summary>Lays a mark at <paramref name="point"/> flat on the surface facing <paramref name="normal"/>.</summary>
    public void Lay(Vector3 point, Vector3 normal, MarkKind kind)
    {
        if (marks.Length == 0)
        {
            return;
        }

        var mark = marks[next];
        next = (next + 1) % marks.Length;
        serial++;
        var up = normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : Vector3.UnitY;

        // A turn of the golden angle per mark, so neighbours never repeat one picture.
        float spin = serial * 2.3999632f;
        var face = Quaternion.Normalize(FromUp(up));
        var o = mark.Renderer.Owner;
        o.Transform.Position = point + (up * Lift * (1f + ((serial % 4) * 0.25f)));
        o.Transform.Rotation = face * Quaternion.CreateFromAxisAngle(Vector3.UnitY, spin);
        float size = kind == MarkKind.Scorch ? ScorchSize : HoleSize;
        o.Transform.LocalScale = new Vector3(size, 1f, size);
        mark.Renderer.Material = kind == MarkKind.Scorch ? mark.Scorch : mark.Hole;
        mark.Age = 0f;
        mark.Kind = kind;
        if (!o.ActiveSelf)
        {
            o.SetActive(true);
        }

        Fade(mark, marks.Length - 1);
    }

    protected override void Awake()
    {
        marks = new Mark[Math.Max(1, Capacity)];
        for (int i = 0; i < marks.Length; i++)
        {
            var o = new SceneObject("Mark " + i, Owner);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.CastsShadows = false;
            var hole = Material(MarkTextures.Hole, "Hole mark");
            var scorch = Material(MarkTextures.Scorch, "Scorch mark");
            renderer.Show(Quad, hole);
            o.SetActive(false);
            marks[i] = new Mark(renderer, hole, scorch);
        }
    }

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = marks[(next + i) % marks.Length];
            if (mark.Age < 0f)
            {
                continue;
            }

            mark.Age += dt;
            if (mark.Age > Lifetime)
            {
                mark.Age = -1f;
                mark.Renderer.Owner.SetActive(false);
                continue;
            }

            Fade(mark, i);
        }
    }

    // Rank 0 is the oldest, the next to be reused.
    void Fade(Mark mark, int rank)
    {
        float byAge = Math.Clamp((Lifetime - mark.Age) / FadeSeconds, 0f, 1f);
        float byRank = FadingOldest <= 0 || serial < marks.Length ? 1f : Math.Clamp((rank + 1f) / (FadingOldest + 1f), 0f, 1f);
        var material = mark.Kind == MarkKind.Scorch ? mark.Scorch : mark.Hole;
        material.Color = new Color(1f, 1f, 1f, 0.96f * byAge * byRank);
    }

    static Material Material(TextureImage texture, string name) => new(new Color(1f, 1f, 1f, 0.96f))
    {
        Name = name,
        Texture = texture,
    };

    // The turn that takes +Y onto up.
    static Quaternion FromUp(Vector3 up)
    {
        float d = Vector3.Dot(Vector3.UnitY, up);
        if (d > 0.9999f)
        {
            return Quaternion.Identity;
        }

        if (d < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up)), MathF.Acos(d));
    }

    sealed class Mark(MeshRenderer renderer, Material hole, Material scorch)
    {
        public MeshRenderer Renderer { get; } = renderer;

        public Material Hole { get; } = hole;

        public Material Scorch { get; } = scorch;

        public MarkKind Kind { get; set; }

        public float Age { get; set; } = -1f;
    }
}
