using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Platform;

/// <summary>
/// An eight-way tree of boxes that finds the numbered items near a place; it is valid after every change, so searches only read.
/// </summary>
internal sealed partial class BoundsTree
{
    const int Width = 8;
    const int MaxDepth = 16;

    /// <summary>How much looser than when it was built the tree may get before <see cref="Tidy"/> builds it anew.</summary>
    const float Slack = 1.5f;

    Node[] nodes = [Node.Empty(parent: -1)];
    int nodeCount = 1;

    /// <summary>For each item, its node times <see cref="Width"/> plus its lane.</summary>
    int[] places = [];

    float builtArea;
    int changesSinceBuilt;
    bool isLoose;

    public int Count { get; private set; }

    public void Add(int item, in Bounds bounds, uint layers)
    {
        Reserve(item);
        Count++;
        changesSinceBuilt++;

        var (node, depth) = (0, 1);
        var lane = nodes[0].BestLaneFor(bounds);
        for (; nodes[node].Layers[lane] != 0 && nodes[node].Children[lane] >= 0; depth++)
        {
            node = nodes[node].Children[lane];
            lane = nodes[node].BestLaneFor(bounds);
        }

        if (nodes[node].Layers[lane] != 0)
        {
            // The lane holds an item: the two move into a new node together.
            var pair = NewNode(node * Width + lane);
            PlaceItem(~nodes[node].Children[lane], pair * Width, nodes[node].BoundsOf(lane), nodes[node].Layers[lane]);
            nodes[node].Children[lane] = pair;
            (node, lane) = (pair, 1);
        }

        PlaceItem(item, node * Width + lane, bounds, layers);
        Update(item, bounds, layers);
        if (depth + 1 >= MaxDepth || changesSinceBuilt > Count / 2 + Width)
            Rebuild();
    }

    public void Remove(int item)
    {
        nodes[places[item] / Width].Clear(places[item] % Width);
        Count--;
        changesSinceBuilt++;
        isLoose = true;
    }

    public void Update(int item, in Bounds bounds, uint layers)
    {
        UpdateUntilTidied(item, bounds, layers);
        var above = nodes[places[item] / Width].Parent;
        while (above >= 0 && nodes[above / Width].Grow(above % Width, bounds, Occupied(layers)))
            above = nodes[above / Width].Parent;
    }

    /// <summary>
    /// A quicker <see cref="Update"/> for moving many items at once; searches may miss the item until the next
    /// <see cref="Tidy"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void UpdateUntilTidied(int item, in Bounds bounds, uint layers)
    {
        var place = (uint)places[item];
        nodes[place / Width].Set((int)(place % Width), bounds, Occupied(layers));
        isLoose = true;
    }

    /// <summary>Shrinks every box to what it holds, and builds the tree anew once its items have wandered apart.</summary>
    public void Tidy()
    {
        if (isLoose && Refit() > builtArea * Slack)
            Rebuild();
    }

    /// <summary>A lane without layers is a free lane, so an item on no layer is filed under all of them.</summary>
    static uint Occupied(uint layers) => layers == 0 ? uint.MaxValue : layers;

    float Refit()
    {
        // A node always comes after its parent.
        var area = 0f;
        for (var i = nodeCount - 1; i > 0; i--)
        {
            var (bounds, layers) = nodes[i].Total();
            var above = nodes[i].Parent;
            if (above < 0)
                continue;

            nodes[above / Width].Set(above % Width, bounds, layers);
            if (layers == 0)
            {
                nodes[i].Parent = -1;
                continue;
            }

            var size = bounds.Max - bounds.Min;
            area += size.X * size.Y + size.Y * size.Z + size.Z * size.X;
        }

        isLoose = false;
        return area;
    }

    void Reserve(int item)
    {
        if (item >= places.Length)
            Array.Resize(ref places, Math.Max(64, 2 * item));
    }

    int NewNode(int parent)
    {
        if (nodeCount == nodes.Length)
            Array.Resize(ref nodes, 2 * nodeCount);
        nodes[nodeCount] = Node.Empty(parent);
        return nodeCount++;
    }

    void PlaceItem(int item, int place, in Bounds bounds, uint layers)
    {
        places[item] = place;
        nodes[place / Width].Children[place % Width] = ~item;
        nodes[place / Width].Set(place % Width, bounds, Occupied(layers));
    }

    [InlineArray(Width)]
    struct Lanes<T>
    {
        T first;

        public Vector256<T> All
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            readonly get => Vector256.LoadUnsafe(in first);
            set => value.StoreUnsafe(ref first);
        }
    }

    /// <summary>
    /// Eight boxes side by side, each around a further node or, where its child is negative, around the item ~child.
    /// </summary>
    struct Node
    {
        /// <summary>The corner of a free lane's inside-out box; it stays finite in the searches' sums.</summary>
        const float Far = 1e15f;

        public Lanes<float> MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
        public Lanes<uint> Layers;
        public Lanes<int> Children;

        /// <summary>The place that holds this node, or -1 for the root and for a node that fell empty.</summary>
        public int Parent;

        public static Node Empty(int parent)
        {
            var node = new Node { Parent = parent };
            node.MinX.All = node.MinY.All = node.MinZ.All = Vector256.Create(Far);
            node.MaxX.All = node.MaxY.All = node.MaxZ.All = Vector256.Create(-Far);
            return node;
        }

        public readonly Bounds BoundsOf(int lane) =>
            new(new Vector3(MinX[lane], MinY[lane], MinZ[lane]), new Vector3(MaxX[lane], MaxY[lane], MaxZ[lane]));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Set(int lane, in Bounds bounds, uint layers)
        {
            (MinX[lane], MinY[lane], MinZ[lane]) = (bounds.Min.X, bounds.Min.Y, bounds.Min.Z);
            (MaxX[lane], MaxY[lane], MaxZ[lane]) = (bounds.Max.X, bounds.Max.Y, bounds.Max.Z);
            Layers[lane] = layers;
        }

        public void Clear(int lane) => Set(lane, new Bounds(new Vector3(Far), new Vector3(-Far)), 0);

        /// <summary>Widens a lane to hold more, and tells whether it had to.</summary>
        public bool Grow(int lane, in Bounds bounds, uint layers)
        {
            var old = BoundsOf(lane);
            var (min, max) = (Vector3.MinNative(old.Min, bounds.Min), Vector3.MaxNative(old.Max, bounds.Max));
            if (min == old.Min && max == old.Max && (layers & ~Layers[lane]) == 0)
                return false;

            Set(lane, new Bounds(min, max), Layers[lane] | layers);
            return true;
        }

        /// <summary>The lane that holds a box already, else a free one, else the one that has to stretch least.</summary>
        public readonly int BestLaneFor(in Bounds bounds)
        {
            var (best, leastStretch) = (0, float.PositiveInfinity);
            for (var lane = 0; lane < Width; lane++)
            {
                var old = BoundsOf(lane);
                var size = Vector3.MaxNative(old.Max, bounds.Max) - Vector3.MinNative(old.Min, bounds.Min);
                var stretch =
                    Layers[lane] == 0 ? 1e-3f : Vector3.Sum(size - (old.Max - old.Min)) + (Children[lane] < 0 ? 2e-3f : 0);
                if (stretch < leastStretch)
                    (best, leastStretch) = (lane, stretch);
            }

            return best;
        }

        public readonly (Bounds Bounds, uint Layers) Total()
        {
            var layers = Layers.All.GetLower() | Layers.All.GetUpper();
            var min = new Vector3(Least(MinX.All), Least(MinY.All), Least(MinZ.All));
            var max = -new Vector3(Least(-MaxX.All), Least(-MaxY.All), Least(-MaxZ.All));
            return (new Bounds(min, max), layers[0] | layers[1] | layers[2] | layers[3]);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static float Least(Vector256<float> lanes)
        {
            var four = Vector128.MinNative(lanes.GetLower(), lanes.GetUpper());
            var two = Vector128.MinNative(four, Vector128.Shuffle(four, Vector128.Create(2, 3, 0, 1)));
            return float.MinNative(two[0], two[1]);
        }
    }
}
