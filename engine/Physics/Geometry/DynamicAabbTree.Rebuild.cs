using System.Numerics;

namespace Engine.Physics.Geometry;

/// <summary>The whole-tree rebuild: a top-down split of the leaves by the surface-area heuristic over binned centres.</summary>
public sealed partial class DynamicAabbTree
{
    const int Bins = 12;
    const int MinInsertionsForRebuild = 16;

    int insertionsSinceRebuild;

    // Grown with the nodes, so a rebuild after items came in allocates nothing.
    int[] leaves;

    /// <summary>
    /// Rebuilds the tree when a quarter of its items (and at least a few) went in one by one since the last rebuild;
    /// returns whether it did. Proxy ids stay valid.
    /// </summary>
    public bool RebuildIfWorthwhile()
    {
        if (insertionsSinceRebuild < Math.Max(MinInsertionsForRebuild, Count / 4))
        {
            return false;
        }

        Rebuild();
        return true;
    }

    /// <summary>Rebuilds the inner nodes from the leaves, top down; proxy ids stay valid.</summary>
    public void Rebuild()
    {
        insertionsSinceRebuild = 0;
        if (root == Null || nodes[root].IsLeaf)
        {
            return;
        }

        int count = 0;
        CollectLeaves(root, ref count);
        root = Build(0, count);
        nodes[root].Parent = Null;
    }

    /// <summary>The most leaves a tree of <paramref name="nodes"/> nodes holds: n leaves take 2n − 1.</summary>
    static int LeafRoom(int nodes) => (nodes / 2) + 1;

    /// <summary>Gathers the leaves below <paramref name="id"/> and frees the inner nodes on the way.</summary>
    void CollectLeaves(int id, ref int count)
    {
        if (nodes[id].IsLeaf)
        {
            leaves[count++] = id;
            return;
        }

        CollectLeaves(nodes[id].Child1, ref count);
        CollectLeaves(nodes[id].Child2, ref count);
        FreeNode(id);
    }

    int Build(int start, int count)
    {
        if (count == 1)
        {
            return leaves[start];
        }

        int middle = Split(start, count);
        int first = Build(start, middle - start);
        int second = Build(middle, start + count - middle);
        int node = AllocateNode();
        nodes[node].Child1 = first;
        nodes[node].Child2 = second;
        nodes[node].Box = Aabb.Union(nodes[first].Box, nodes[second].Box);
        nodes[node].Height = 1 + Math.Max(nodes[first].Height, nodes[second].Height);
        nodes[first].Parent = node;
        nodes[second].Parent = node;
        return node;
    }

    /// <summary>Orders leaves[start..start+count] into two groups and returns where the second begins.</summary>
    int Split(int start, int count)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (int i = start; i < start + count; i++)
        {
            Vector3 centre = nodes[leaves[i]].Box.Center;
            low = Vector3.Min(low, centre);
            high = Vector3.Max(high, centre);
        }

        Span<int> binCounts = stackalloc int[Bins];
        Span<Aabb> binBoxes = stackalloc Aabb[Bins];
        Span<float> costBelow = stackalloc float[Bins];
        float bestCost = float.MaxValue;
        int bestAxis = -1;
        int bestBin = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float extent = high[axis] - low[axis];
            if (extent < 1e-5f)
            {
                continue;
            }

            binCounts.Clear();
            for (int i = start; i < start + count; i++)
            {
                Aabb box = nodes[leaves[i]].Box;
                int bin = BinOf(box.Center[axis], low[axis], extent);
                binBoxes[bin] = binCounts[bin]++ == 0 ? box : Aabb.Union(binBoxes[bin], box);
            }

            // Sweep from the left for the cost of the bins below each split, then from the right to finish it.
            Aabb sweep = default;
            int below = 0;
            for (int bin = 0; bin < Bins - 1; bin++)
            {
                Accumulate(ref sweep, ref below, binBoxes[bin], binCounts[bin]);
                costBelow[bin] = below == 0 ? float.MaxValue : sweep.HalfArea * below;
            }

            int above = 0;
            for (int bin = Bins - 1; bin > 0; bin--)
            {
                Accumulate(ref sweep, ref above, binBoxes[bin], binCounts[bin]);
                if (above > 0 && above < count && costBelow[bin - 1] < float.MaxValue)
                {
                    float cost = costBelow[bin - 1] + (sweep.HalfArea * above);
                    if (cost < bestCost)
                    {
                        (bestCost, bestAxis, bestBin) = (cost, axis, bin);
                    }
                }
            }
        }

        if (bestAxis < 0)
        {
            // Every centre in one spot: halve the run.
            return start + (count / 2);
        }

        int left = start;
        int right = start + count - 1;
        while (left <= right)
        {
            if (BinOf(nodes[leaves[left]].Box.Center[bestAxis], low[bestAxis], high[bestAxis] - low[bestAxis]) < bestBin)
            {
                left++;
            }
            else
            {
                (leaves[left], leaves[right]) = (leaves[right], leaves[left]);
                right--;
            }
        }

        return left;
    }

    static void Accumulate(ref Aabb sweep, ref int total, in Aabb box, int count)
    {
        if (count == 0)
        {
            return;
        }

        sweep = total == 0 ? box : Aabb.Union(sweep, box);
        total += count;
    }

    static int BinOf(float value, float low, float extent) => Math.Min((int)((value - low) / extent * Bins), Bins - 1);
}
