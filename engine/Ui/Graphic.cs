using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A drawn widget: it builds its triangles when it changes (size, colour, content), lets the vertex effects
/// on its object rework them, and is drawn with a tint from its button's look and its groups' alpha.
/// </summary>
public abstract class Graphic : Behaviour
{
    readonly UiMesh mesh = new();
    Color color = Color.White;
    RectTransform? rect;
    bool verticesDirty = true;
    int builtSizeVersion = -1;
    int builtEffects = -1;

    public RectTransform Rect => rect ??= RectTransform.Of(Owner);

    /// <summary>The base colour, baked into the vertices.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                verticesDirty = true;
            }
        }
    }

    /// <summary>Whether the graphic catches the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The vertices as last built, rebuilt first if anything changed.</summary>
    public UiMesh Mesh
    {
        get
        {
            EnsureMesh();
            return mesh;
        }
    }

    /// <summary>The vertices as the last layout pass left them, for the renderer.</summary>
    internal UiMesh LayoutMesh => mesh;

    /// <summary>The tint it is drawn with: its button's look times its groups' alpha, from the last layout pass.</summary>
    public Color RenderTint { get; internal set; } = Color.White;

    /// <summary>Catches the pointer in the last layout pass (a raycast target not in a non-blocking group).</summary>
    internal bool BlocksPointer { get; set; }

    /// <summary>The button whose look tints this graphic.</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>Asks for the vertices to be built again before they are next drawn.</summary>
    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>Whether a point in the graphic's own units lies on it, for the pointer.</summary>
    public virtual bool ContainsLocalPoint(System.Numerics.Vector2 local) => Rect.Rect.Contains(local);

    /// <summary>Sets a field that shapes the vertices, asking for a rebuild when it changes.</summary>
    protected void SetField<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            verticesDirty = true;
        }
    }

    protected abstract void BuildVertices(UiMesh target, UiRect area);

    /// <summary>A reason of the subclass to rebuild, checked with the others.</summary>
    protected virtual bool IsStale() => false;

    protected internal override void Awake() => rect ??= RectTransform.Of(Owner);

    internal void EnsureMesh()
    {
        var r = Rect;
        r.EnsureLayout();
        RebuildIfStale(r);
    }

    /// <summary>Rebuilds after a layout pass that already brought the rectangle up to date.</summary>
    internal void RebuildIfStale(RectTransform r)
    {
        int effects = EffectMask();
        if (!verticesDirty && builtSizeVersion == r.SizeVersion && builtEffects == effects && !IsStale())
        {
            return;
        }

        verticesDirty = false;
        builtSizeVersion = r.SizeVersion;
        builtEffects = effects;
        mesh.Clear();
        BuildVertices(mesh, r.Rect);
        ApplyEffects();
        mesh.MarkBuilt();
    }

    int EffectMask()
    {
        int mask = 0;
        var list = Owner.Components;
        for (int i = 0; i < list.Count && i < 31; i++)
        {
            if (list[i] is IVertexEffect && (list[i] is not Behaviour b || b.Enabled))
            {
                mask |= 1 << i;
            }
        }

        return mask;
    }

    void ApplyEffects()
    {
        var list = Owner.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is IVertexEffect effect && (list[i] is not Behaviour b || b.Enabled))
            {
                try
                {
                    effect.ModifyVertices(mesh);
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Exception(e, $"Vertex effect {list[i].GetType().Name} on {Owner.Name}");
                }
            }
        }
    }
}
