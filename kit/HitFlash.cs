using Engine.Core;
using Engine.Rendering;
using Kit.Enemies;

namespace Kit;

/// <summary>
/// A short bright flash on the piece of a soldier that a shot struck (the upper body for head and torso, else the
/// limb), so a hit reads where it landed; a killing hit leaves the body to the death look.
/// </summary>
internal sealed class HitFlash : Behaviour
{
    /// <summary>Seconds a struck piece stays lit.</summary>
    public const float FlashSeconds = 0.08f;

    /// <summary>What a struck piece's materials add while lit.</summary>
    public static readonly Color Glow = new(0.5f, 0.42f, 0.38f);

    readonly Dictionary<Material, Material> lit = new(ReferenceEqualityComparer.Instance);
    readonly List<Material> kept = new(4);
    MeshRenderer? flashing;
    double until;

    /// <summary>The upper body's renderer: the head and the torso.</summary>
    public MeshRenderer? UpperBody { get; set; }

    /// <summary>Each limb's renderer by its part.</summary>
    public Dictionary<BodyPart, MeshRenderer> Limbs { get; } = new();

    public EnemyDamage? Damage { get; set; }

    /// <summary>The piece now lit, if any.</summary>
    public MeshRenderer? Flashing => flashing;

    /// <summary>Lights the piece of <paramref name="part"/> for <see cref="FlashSeconds"/>.</summary>
    public void Show(BodyPart part)
    {
        if (Damage is { IsDead: true })
        {
            return;
        }

        var piece = part is BodyPart.Head or BodyPart.Torso ? UpperBody : Limbs.GetValueOrDefault(part);
        if (piece is null || piece.IsDestroyed)
        {
            return;
        }

        Restore();
        kept.Clear();
        kept.AddRange(piece.Materials);
        for (int i = 0; i < piece.Materials.Count; i++)
        {
            piece.Materials[i] = LitCopy(piece.Materials[i]);
        }

        flashing = piece;
        until = Clock.PreciseTime + FlashSeconds;
    }

    protected override void Update()
    {
        if (flashing is not null && (Clock.PreciseTime >= until || Damage is { IsDead: true }))
        {
            Restore();
        }
    }

    protected override void OnDisable() => Restore();

    void Restore()
    {
        if (flashing is null)
        {
            return;
        }

        if (!flashing.IsDestroyed)
        {
            for (int i = 0; i < kept.Count && i < flashing.Materials.Count; i++)
            {
                // A look put on while lit (the x-ray's shader) stays on.
                kept[i].Shader = flashing.Materials[i].Shader;
                flashing.Materials[i] = kept[i];
            }
        }

        flashing = null;
    }

    Material LitCopy(Material source)
    {
        if (!lit.TryGetValue(source, out var copy))
        {
            copy = source.Clone();
            copy.Name = source.Name + " hit";
            lit[source] = copy;
        }

        // The source may have changed since (a uniform set at spawn), so the copy follows it.
        copy.Color = source.Color;
        copy.Texture = source.Texture;
        copy.TextureScale = source.TextureScale;
        copy.Mapping = source.Mapping;
        copy.Shader = source.Shader;
        copy.Emission = new Color(source.Emission.R + Glow.R, source.Emission.G + Glow.G, source.Emission.B + Glow.B);
        return copy;
    }
}
