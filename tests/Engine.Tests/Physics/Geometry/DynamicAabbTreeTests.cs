/*
 * Tests the box tree by running random adds, moves, removes and rebuilds against a plain
 * dictionary that holds the exact boxes. After each round the tree checks its own structure and
 * count, and at every twentieth round its overlap and ray queries are compared with a search over
 * all boxes. Collector and NearestBox are the visitors through which the tree hands over its
 * candidates. The fixed seed makes a failure repeatable.
 */
using System.Numerics;
using Engine.Physics.Geometry;

namespace Engine.Tests.Physics.Geometry;

public class DynamicAabbTreeTests
{
    [Fact]
    public void Queries_agree_with_brute_force_through_adds_moves_removes_and_rebuilds()
    {
        var random = new Random(3);
        var tree = new DynamicAabbTree(4);
        var boxes = new Dictionary<int, Aabb>();
        // Maps each item to the handle returned by Add. Move, Remove and BoundsOf take that
        // handle, not the item number, so the two dictionaries must change together.
        var proxies = new Dictionary<int, int>();
        int nextItem = 0;
        for (int round = 0; round < 2000; round++)
        {
            // Of ten values, five add, three move and two remove, so the tree grows over the run
            // while still losing entries. An empty set always adds, since there is nothing to
            // pick.
            int action = random.Next(10);
            if (action < 5 || boxes.Count == 0)
            {
                Aabb box = RandomBox(random);
                boxes[nextItem] = box;
                proxies[nextItem] = tree.Add(box, nextItem, margin: 0.2f);
                nextItem++;
            }
            else
            {
                int item = boxes.Keys.ElementAt(random.Next(boxes.Count));
                if (action < 8)
                {
                    // A nudge shifts a box by up to 0.3 on an axis against a margin of 0.2, so
                    // some moves stay within the padding and others leave it. A fresh random box
                    // tests a long jump.
                    Aabb box = random.Next(2) == 0 ? Nudge(boxes[item], random) : RandomBox(random);
                    boxes[item] = box;
                    tree.Move(proxies[item], box, 0.2f);
                    Assert.True(tree.BoundsOf(proxies[item]).Contains(box));
                }
                else
                {
                    tree.Remove(proxies[item]);
                    boxes.Remove(item);
                    proxies.Remove(item);
                }
            }

            // Forces a full rebuild at rounds 299, 599 and so on up to 1799. In the other rounds
            // the tree decides for itself. Handles must survive both, as they go on being used
            // afterwards.
            if (round % 300 == 299)
            {
                tree.Rebuild();
            }
            else
            {
                tree.RebuildIfWorthwhile();
            }

            tree.Validate();
            Assert.Equal(boxes.Count, tree.Count);
            if (round % 20 == 0)
            {
                CheckQueries(tree, boxes, random);
            }
        }

        // Keeps the tree from degrading into a list. With 600 boxes, for example, log2 of 601
        // rounds up to 10, so the height may be at most 30.
        Assert.InRange(tree.Height, 1, 3 * (int)Math.Ceiling(Math.Log2(tree.Count + 1)));
    }

    static void CheckQueries(DynamicAabbTree tree, Dictionary<int, Aabb> boxes, Random random)
    {
        Aabb region = RandomBox(random);
        var found = new Collector { Items = [] };
        tree.Query(region, ref found);
        var expected = boxes.Where(pair => pair.Value.Overlaps(region)).Select(pair => pair.Key).ToHashSet();
        // The tree stores padded boxes, so it may report items that only come near the region.
        // Missing a true overlap is the error, hence a superset check instead of equality.
        Assert.Superset(expected, found.Items.ToHashSet());

        // The nearest box a ray enters, against every stored box.
        var ray = new Ray(RandomPoint(random, 60), RandomPoint(random, 1));
        var nearest = new NearestBox { Boxes = boxes, Best = -1 };
        tree.Raycast(ray, 80f, ref nearest);
        float expectedDistance = float.PositiveInfinity;
        foreach (Aabb box in boxes.Values)
        {
            // The slab test takes the reciprocal of the direction, one component per axis. The
            // visitor below computes it in the same way, so both searches yield the same numbers.
            if (box.IntersectsRay(ray.Origin, Vector3.One / ray.Direction, 80f, out float entry) && entry < expectedDistance)
            {
                expectedDistance = entry;
            }
        }

        // Exact equality holds because both distances come from the same function on the same
        // stored box. If neither search hits, both sides are infinity.
        Assert.Equal(expectedDistance, nearest.Best < 0 ? float.PositiveInfinity : nearest.Distance);
    }

    static Aabb RandomBox(Random random)
    {
        Vector3 center = RandomPoint(random, 50);
        var size = new Vector3((float)random.NextDouble() * 4, (float)random.NextDouble() * 4, (float)random.NextDouble() * 4);
        return Aabb.FromCenter(center, size);
    }

    static Aabb Nudge(Aabb box, Random random)
    {
        Vector3 offset = RandomPoint(random, 0.3f);
        return new Aabb(box.Min + offset, box.Max + offset);
    }

    /// <summary>
    /// Each coordinate is spread evenly between -range and range. The three draws happen in order,
    /// so adding a draw would change the whole sequence that follows from the seed.
    /// </summary>
    static Vector3 RandomPoint(Random random, float range) =>
        new((float)((random.NextDouble() * 2) - 1) * range, (float)((random.NextDouble() * 2) - 1) * range, (float)((random.NextDouble() * 2) - 1) * range);

    struct Collector : IOverlapVisitor
    {
        public List<int> Items;

        /// <summary>
        /// Returning true asks for the next candidate, so the query runs to its end and the list is
        /// complete.
        /// </summary>
        public readonly bool Visit(int item)
        {
            Items.Add(item);
            return true;
        }
    }

    struct NearestBox : IRayVisitor
    {
        public Dictionary<int, Aabb> Boxes;
        public int Best;
        public float Distance;

        /// <summary>
        /// The return value is the new length of the ray. A hit shortens it to the entry distance,
        /// and a miss hands the old limit back. Best is overwritten without a comparison, which is
        /// right only because the limit passed in already excludes anything farther than the last
        /// hit.
        /// </summary>
        public float Visit(int item, in Ray ray, float maxDistance)
        {
            if (Boxes[item].IntersectsRay(ray.Origin, Vector3.One / ray.Direction, maxDistance, out float entry))
            {
                Best = item;
                Distance = entry;
                return entry;
            }

            return maxDistance;
        }
    }
}
