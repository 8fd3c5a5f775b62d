/*
 * Builds the tree anew from the items it holds. Rebuild copies them out of the old nodes, then
 * Build makes a node and Deal splits its share among the eight lanes, calling Build again for a
 * lane that needs a node of its own. Partition does the splitting in place, so the shares are
 * slices of one list.
 */
using System.Runtime.InteropServices;

namespace Platform;

internal sealed partial class BoundsTree
{
    readonly List<Leaf> leaves = [];

    public void Rebuild()
    {
        foreach (ref var node in nodes.AsSpan(0, nodeCount))
        {
            for (var lane = 0; lane < Width; lane++)
            {
                // Skips free lanes, which have no layers, and lanes that lead to further nodes.
                if (node.Layers[lane] == 0 || node.Children[lane] >= 0)
                    continue;

                var bounds = node.BoundsOf(lane);
                // The sum of the corners is twice the centre, which serves as well because middles
                // are only compared with each other.
                leaves.Add(new Leaf(bounds.Min + bounds.Max, ~node.Children[lane], bounds, node.Layers[lane]));
            }
        }

        nodeCount = 0;
        Build(CollectionsMarshal.AsSpan(leaves), parent: -1);
        leaves.Clear();
        builtArea = Refit();
        changesSinceBuilt = 0;
    }

    int Build(Span<Leaf> all, int parent)
    {
        var perLane = 1;
        while (perLane * Width < all.Length)
            perLane *= Width;

        // Making the node before its children gives it the lower index, on which Refit's backward
        // walk relies.
        var node = NewNode(parent);
        if (!all.IsEmpty)
            Deal(all, perLane, node * Width);
        return node;
    }

    /// <summary>
    /// Halves the leaves across their longest side until each share fills one lane, from <paramref name="place"/> on.
    /// </summary>
    void Deal(Span<Leaf> share, int perLane, int place)
    {
        // A lone leaf goes straight into its lane, without a node around it.
        if (perLane == 1 || share.Length == 1)
        {
            foreach (ref var leaf in share)
                PlaceItem(leaf.Item, place++, leaf.Bounds, leaf.Layers);
        }
        else if (share.Length <= perLane)
        {
            // Build may replace the nodes array as it grows, so its result is kept before the
            // array is read again.
            var child = Build(share, place);
            nodes[place / Width].Children[place % Width] = child;
        }
        else
        {
            // The first part fills its lanes completely: 100 leaves at 64 a lane need two lanes,
            // and split into 64 and 36.
            var firstLanes = (share.Length + perLane - 1) / perLane / 2;
            Partition(share, firstLanes * perLane, LongestAxis(share));
            Deal(share[..(firstLanes * perLane)], perLane, place);
            Deal(share[(firstLanes * perLane)..], perLane, place + firstLanes);
        }
    }

    static int LongestAxis(Span<Leaf> share)
    {
        var (min, max) = (share[0].Middle, share[0].Middle);
        foreach (ref var leaf in share)
            (min, max) = (Vector3.MinNative(min, leaf.Middle), Vector3.MaxNative(max, leaf.Middle));

        var size = max - min;
        return size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
    }

    /// <summary>Moves the <paramref name="count"/> leaves that lie lowest on an axis to the front, without sorting them.</summary>
    static void Partition(Span<Leaf> share, int count, int axis)
    {
        var (low, high) = (0, share.Length - 1);
        while (low < high)
        {
            // Each pass splits the range around this value and keeps the side that contains count.
            // With middles 5, 1, 4, 2 and a count of 2, the pivot 4 leaves 2, 1 in front.
            var pivot = share[count].Middle[axis];
            var (left, right) = (low, high);
            while (left <= right)
            {
                while (share[left].Middle[axis] < pivot)
                    left++;
                while (share[right].Middle[axis] > pivot)
                    right--;
                if (left > right)
                    break;

                (share[left], share[right]) = (share[right], share[left]);
                left++;
                right--;
            }

            if (right < count)
                low = left;
            if (count < left)
                high = right;
        }
    }

    readonly record struct Leaf(Vector3 Middle, int Item, Bounds Bounds, uint Layers);
}
