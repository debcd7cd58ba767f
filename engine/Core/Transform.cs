/*
 * Keeps an object's local position, rotation and scale as the stored truth and derives world
 * values from them through the parent chain. Local setters go through MarkDirty, which flags the
 * whole subtree, and the world matrix is rebuilt only when next read. World setters convert into
 * the parent's space and then write the local value, so they take the same path. SetParent updates
 * both sides of the parent-child link and then tells the host's object registry. The static
 * helpers are plain vector and quaternion arithmetic and touch no instance state.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Place, turn and size of an object relative to its parent, with the parent-child tree.
/// Right-handed, Y up; an object's forward is −Z and its right +X.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Starts true so the first read builds the matrix. A clean transform has clean ancestors,
    /// since rebuilding reads the parent's matrix first and a change flags all descendants.
    /// </summary>
    bool dirty = true;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
    }

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>Bumped on every change of this transform or an ancestor; lets caches skip work.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A linear search in the parent's list; a root reports 0.
    /// </summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch x, yaw y, roll z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                // Vectors are rows here, so the leftmost matrix acts first: scale, rotate,
                // translate, then the parent. A child at local (1,0,0) under an unrotated parent
                // at (10,0,0) with scale 2 lands at (12,0,0).
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                dirty = false;
            }

            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read, not cached. A matrix with no inverse, such as one with a zero
    /// scale axis, gives identity.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, Parent.Rotation));
        // Concatenate applies its first argument first, so undoing the parent's turn after the
        // wanted world turn leaves the local one; the getter adds the parent's turn back.
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 WorldEulerAngles
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Uses rotation only, so unlike TransformPoint it ignores position and scale and keeps the
    /// vector's length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Re-parents; with <paramref name="keepWorldPosition"/> the object stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Starts at the new parent itself, so self-parenting is refused too. It runs before any
        // change, so a throw leaves the tree as it was.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Owner.Name} cannot become a child of its own descendant.");
            }
        }

        // Read before the link changes, because all three are computed through the old parent.
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);

        if (keepWorldPosition)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Each axis is solved separately: world scale 6 under a parent scale of 2 stores 3.
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        else
        {
            // The local values stay, but the world matrix now depends on another parent, so the
            // cache must be dropped here.
            MarkDirty();
        }

        // Comes last so the registry sees the finished link. The SceneObject constructor also gets
        // here before it calls Adopt, so the object may not be adopted yet.
        Owner.Host?.Objects.ParentChanged(Owner);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so its forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = LookRotation(direction, worldUp);
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(f, up);
        if (r.LengthSquared() < 1e-10f)
        {
            // Forward and up are nearly parallel and give no usable right vector, so another axis
            // stands in: X, or Z when forward itself lies close to X.
            r = Vector3.Cross(f, MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        }

        r = Vector3.Normalize(r);
        var u = Vector3.Cross(r, f);
        // The rows are where the X, Y and Z axes end up; the third is negated because forward is
        // −Z.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            -f.X, -f.Y, -f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Turns by Euler angles in degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var turn = EulerAngles.ToQuaternion(eulerDegrees);
        if (space == Space.Self)
        {
            // Applying the turn before the existing rotation makes it act about the object's own
            // axes; the world case applies it after.
            LocalRotation = Quaternion.Concatenate(turn, localRotation);
        }
        else
        {
            Rotation = Quaternion.Concatenate(Rotation, turn);
        }
    }

    public void Translate(Vector3 offset, Space space = Space.Self)
    {
        Position += space == Space.Self ? TransformDirection(offset) : offset;
    }

    /// <summary>Finds a descendant by a path of child names such as "Arm/Hand".</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        // Splitting an empty path yields one empty part, so it looks for a child with an empty
        // name, not this transform.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (string.Equals(child.Owner.Name, part, StringComparison.Ordinal))
                {
                    next = child;
                    // The first match in child order wins, with no return to later siblings of the
                    // same name if the rest of the path fails.
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDistance"/>.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistance || distance < 1e-9f)
        {
            return target;
        }

        return current + (delta / distance * maxDistance);
    }

    /// <summary>Turns <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // keeps rounding above 1 from making Acos return NaN.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(current, target)), 1f);
        float angle = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        if (angle <= maxDegrees || angle < 1e-4f)
        {
            return target;
        }

        // With 90 degrees to go and a limit of 30, this goes a third of the way.
        return Quaternion.Slerp(current, target, maxDegrees / angle);
    }

    /// <summary>
    /// Leaves the cached matrix and Version alone and sends no ParentChanged. It shrinks the
    /// parent's child list, so a caller looping over that list must allow for it.
    /// </summary>
    internal void DetachFromParentForTeardown()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    void MarkDirty()
    {
        Version++;
        dirty = true;
        // Does not stop at children already dirty, since their Version must still rise for caches
        // that compare it.
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    /// <summary>
    /// A parent scale near zero returns the world scale undivided, avoiding infinity or NaN.
    /// </summary>
    static float Divide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
}
