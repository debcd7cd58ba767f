using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>
/// A bounding-volume tree of boxes for fast ray and box queries over many items. Items go in and out one at a time,
/// kept balanced by rotations; once enough have, <see cref="RebuildIfWorthwhile"/> rebuilds it whole, top down, which
/// makes a far better tree for rays. Moving items keep a box enlarged by a margin, so the tree changes only when one
/// leaves it. Queries allocate nothing.
/// </summary>
public sealed partial class DynamicAabbTree
{
    const int Null = -1;
    const int StackLimit = 256;

    Node[] nodes;
    int root = Null;
    int free = Null;

    public DynamicAabbTree(int capacity = 64)
    {
        nodes = new Node[Math.Max(capacity, 2)];
        leaves = new int[LeafRoom(nodes.Length)];
        LinkFree(0);
    }

    /// <summary>Number of items in the tree.</summary>
    public int Count { get; private set; }

    /// <summary>Length of the longest root-to-leaf path; 0 for one item or none.</summary>
    public int Height => root == Null ? 0 : nodes[root].Height;

    /// <summary>Adds an item with the box enlarged by <paramref name="margin"/> and returns its proxy id.</summary>
    public int Add(in Aabb bounds, int item, float margin = 0f)
    {
        int proxy = AllocateNode();
        nodes[proxy].Box = bounds.Inflate(margin);
        nodes[proxy].Item = item;
        InsertLeaf(proxy);
        Count++;
        return proxy;
    }

    public void Remove(int proxy)
    {
        CheckLeaf(proxy);
        RemoveLeaf(proxy);
        FreeNode(proxy);
        Count--;
    }

    /// <summary>Gives the item a new box; the tree changes only when the box leaves the enlarged one. Returns whether it did.</summary>
    public bool Move(int proxy, in Aabb bounds, float margin)
    {
        CheckLeaf(proxy);
        if (nodes[proxy].Box.Contains(bounds))
        {
            return false;
        }

        RemoveLeaf(proxy);
        nodes[proxy].Box = bounds.Inflate(margin);
        InsertLeaf(proxy);
        return true;
    }

    public int ItemOf(int proxy) => nodes[proxy].Item;

    /// <summary>The stored (possibly enlarged) box of a proxy.</summary>
    public Aabb BoundsOf(int proxy) => nodes[proxy].Box;

    /// <summary>
    /// Visits the items whose boxes the ray crosses within <paramref name="maxDistance"/>, nearer boxes first, and
    /// returns the distance as the visitor left it (negative if it stopped the search).
    /// </summary>
    public float Raycast<TVisitor>(in Ray ray, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor, allows ref struct
    {
        if (root == Null || ray.Direction == Vector3.Zero)
        {
            return maxDistance;
        }

        Vector3 origin = ray.Origin;
        Vector3 inverse = Vector3.One / ray.Direction;
        if (!nodes[root].Box.IntersectsRay(origin, inverse, maxDistance, out float rootEntry))
        {
            return maxDistance;
        }

        int capacity = nodes[root].Height + 2;
        Span<int> ids = capacity <= StackLimit ? stackalloc int[StackLimit] : new int[capacity];
        Span<float> entries = capacity <= StackLimit ? stackalloc float[StackLimit] : new float[capacity];
        int count = 0;
        ids[count] = root;
        entries[count++] = rootEntry;
        while (count > 0)
        {
            count--;
            if (entries[count] > maxDistance)
            {
                continue;
            }

            ref Node node = ref nodes[ids[count]];
            if (node.IsLeaf)
            {
                maxDistance = visitor.Visit(node.Item, ray, maxDistance);
                if (maxDistance < 0f)
                {
                    return maxDistance;
                }

                continue;
            }

            bool hit1 = nodes[node.Child1].Box.IntersectsRay(origin, inverse, maxDistance, out float entry1);
            bool hit2 = nodes[node.Child2].Box.IntersectsRay(origin, inverse, maxDistance, out float entry2);
            int child1 = node.Child1;
            int child2 = node.Child2;
            if (hit1 && hit2 && entry2 > entry1)
            {
                // Push the farther child first so the nearer one is searched first and can clip the ray.
                (child1, child2, entry1, entry2) = (child2, child1, entry2, entry1);
            }

            if (hit1)
            {
                ids[count] = child1;
                entries[count++] = entry1;
            }

            if (hit2)
            {
                ids[count] = child2;
                entries[count++] = entry2;
            }
        }

        return maxDistance;
    }

    /// <summary>Visits the items whose boxes meet <paramref name="bounds"/>; false when the visitor stopped it.</summary>
    public bool Query<TVisitor>(in Aabb bounds, ref TVisitor visitor)
        where TVisitor : struct, IOverlapVisitor, allows ref struct
    {
        if (root == Null)
        {
            return true;
        }

        int capacity = nodes[root].Height + 2;
        Span<int> ids = capacity <= StackLimit ? stackalloc int[StackLimit] : new int[capacity];
        int count = 0;
        ids[count++] = root;
        while (count > 0)
        {
            ref Node node = ref nodes[ids[--count]];
            if (!node.Box.Overlaps(bounds))
            {
                continue;
            }

            if (node.IsLeaf)
            {
                if (!visitor.Visit(node.Item))
                {
                    return false;
                }

                continue;
            }

            ids[count++] = node.Child1;
            ids[count++] = node.Child2;
        }

        return true;
    }

    /// <summary>Checks parent links, heights and enclosing boxes; for tests.</summary>
    internal void Validate()
    {
        if (root == Null)
        {
            return;
        }

        if (nodes[root].Parent != Null)
        {
            throw new InvalidOperationException("Root has a parent.");
        }

        int leaves = ValidateNode(root);
        if (leaves != Count)
        {
            throw new InvalidOperationException($"Tree holds {leaves} leaves but counts {Count}.");
        }
    }

    int ValidateNode(int id)
    {
        ref Node node = ref nodes[id];
        if (node.IsLeaf)
        {
            return node.Height == 0 ? 1 : throw new InvalidOperationException("Leaf with a height.");
        }

        ref Node first = ref nodes[node.Child1];
        ref Node second = ref nodes[node.Child2];
        if (first.Parent != id || second.Parent != id)
        {
            throw new InvalidOperationException("Broken parent link.");
        }

        if (node.Height != 1 + Math.Max(first.Height, second.Height))
        {
            throw new InvalidOperationException("Wrong height.");
        }

        if (!node.Box.Contains(first.Box) || !node.Box.Contains(second.Box))
        {
            throw new InvalidOperationException("Box does not enclose its children.");
        }

        return ValidateNode(node.Child1) + ValidateNode(node.Child2);
    }

    void CheckLeaf(int proxy)
    {
        if ((uint)proxy >= (uint)nodes.Length || nodes[proxy].Height != 0 || !nodes[proxy].IsLeaf)
        {
            throw new ArgumentOutOfRangeException(nameof(proxy), proxy, "Not a proxy of this tree.");
        }
    }

    int AllocateNode()
    {
        if (free == Null)
        {
            int old = nodes.Length;
            Array.Resize(ref nodes, old * 2);
            Array.Resize(ref leaves, LeafRoom(nodes.Length));
            LinkFree(old);
        }

        int id = free;
        free = nodes[id].Next;
        nodes[id] = new Node { Parent = Null, Child1 = Null, Child2 = Null, Next = Null, Height = 0, Item = -1 };
        return id;
    }

    void FreeNode(int id)
    {
        nodes[id].Next = free;
        nodes[id].Height = -1;
        free = id;
    }

    void LinkFree(int start)
    {
        for (int i = start; i < nodes.Length; i++)
        {
            nodes[i].Next = i + 1 < nodes.Length ? i + 1 : Null;
            nodes[i].Height = -1;
        }

        free = start;
    }

    void InsertLeaf(int leaf)
    {
        insertionsSinceRebuild++;
        if (root == Null)
        {
            root = leaf;
            nodes[leaf].Parent = Null;
            return;
        }

        // Descend towards the sibling that adds the least surface area (Box2D's heuristic).
        Aabb leafBox = nodes[leaf].Box;
        int index = root;
        while (!nodes[index].IsLeaf)
        {
            float area = nodes[index].Box.HalfArea;
            float combinedArea = Aabb.Union(nodes[index].Box, leafBox).HalfArea;
            float cost = 2f * combinedArea;
            float inheritance = 2f * (combinedArea - area);
            float cost1 = DescentCost(nodes[index].Child1, leafBox) + inheritance;
            float cost2 = DescentCost(nodes[index].Child2, leafBox) + inheritance;
            if (cost < cost1 && cost < cost2)
            {
                break;
            }

            index = cost1 < cost2 ? nodes[index].Child1 : nodes[index].Child2;
        }

        int sibling = index;
        int oldParent = nodes[sibling].Parent;
        int newParent = AllocateNode();
        nodes[newParent].Parent = oldParent;
        nodes[newParent].Box = Aabb.Union(leafBox, nodes[sibling].Box);
        nodes[newParent].Height = nodes[sibling].Height + 1;
        nodes[newParent].Child1 = sibling;
        nodes[newParent].Child2 = leaf;
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        ReplaceChild(oldParent, sibling, newParent);
        Refit(newParent);
    }

    float DescentCost(int child, in Aabb leafBox)
    {
        float combined = Aabb.Union(leafBox, nodes[child].Box).HalfArea;
        return nodes[child].IsLeaf ? combined : combined - nodes[child].Box.HalfArea;
    }

    void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = Null;
            return;
        }

        int parent = nodes[leaf].Parent;
        int grandParent = nodes[parent].Parent;
        int sibling = nodes[parent].Child1 == leaf ? nodes[parent].Child2 : nodes[parent].Child1;
        nodes[sibling].Parent = grandParent;
        ReplaceChild(grandParent, parent, sibling);
        FreeNode(parent);
        if (grandParent != Null)
        {
            Refit(grandParent);
        }
    }

    /// <summary>Points <paramref name="parent"/> (or the root) at <paramref name="newChild"/> instead of <paramref name="oldChild"/>.</summary>
    void ReplaceChild(int parent, int oldChild, int newChild)
    {
        if (parent == Null)
        {
            root = newChild;
        }
        else if (nodes[parent].Child1 == oldChild)
        {
            nodes[parent].Child1 = newChild;
        }
        else
        {
            nodes[parent].Child2 = newChild;
        }
    }

    /// <summary>Walks up from <paramref name="index"/>, rebalancing and refreshing heights and boxes.</summary>
    void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            ref Node node = ref nodes[index];
            node.Height = 1 + Math.Max(nodes[node.Child1].Height, nodes[node.Child2].Height);
            node.Box = Aabb.Union(nodes[node.Child1].Box, nodes[node.Child2].Box);
            index = node.Parent;
        }
    }

    /// <summary>If A's subtrees differ in height by more than one, lifts the taller child into A's place; returns the subtree's new root.</summary>
    int Balance(int a)
    {
        ref Node nodeA = ref nodes[a];
        if (nodeA.IsLeaf || nodeA.Height < 2)
        {
            return a;
        }

        int b = nodeA.Child1;
        int c = nodeA.Child2;
        int balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1)
        {
            Rotate(a, c, b, liftedIsSecond: true);
            return c;
        }

        if (balance < -1)
        {
            Rotate(a, b, c, liftedIsSecond: false);
            return b;
        }

        return a;
    }

    /// <summary>
    /// Lifts child <paramref name="up"/> of A above A. Of the lifted node's children the taller stays with it and
    /// the shorter goes to A in the lifted node's old place; <paramref name="other"/> stays with A.
    /// </summary>
    void Rotate(int a, int up, int other, bool liftedIsSecond)
    {
        ref Node nodeA = ref nodes[a];
        ref Node nodeUp = ref nodes[up];
        int f = nodeUp.Child1;
        int g = nodeUp.Child2;
        (int keep, int give) = nodes[f].Height > nodes[g].Height ? (f, g) : (g, f);

        nodeUp.Child1 = a;
        nodeUp.Parent = nodeA.Parent;
        nodeA.Parent = up;
        ReplaceChild(nodeUp.Parent, a, up);

        nodeUp.Child2 = keep;
        if (liftedIsSecond)
        {
            nodeA.Child2 = give;
        }
        else
        {
            nodeA.Child1 = give;
        }

        nodes[give].Parent = a;
        nodeA.Box = Aabb.Union(nodes[other].Box, nodes[give].Box);
        nodeA.Height = 1 + Math.Max(nodes[other].Height, nodes[give].Height);
        nodeUp.Box = Aabb.Union(nodeA.Box, nodes[keep].Box);
        nodeUp.Height = 1 + Math.Max(nodeA.Height, nodes[keep].Height);
    }

    struct Node
    {
        public Aabb Box;
        public int Parent;
        public int Child1;
        public int Child2;
        public int Next;
        public int Height;
        public int Item;

        public readonly bool IsLeaf => Child1 == Null;
    }
}
