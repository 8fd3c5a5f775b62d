using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Platform;

internal sealed partial class BoundsTree
{
    /// <summary>The items on any of <paramref name="layers"/> whose boxes touch a box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Search Touching(in Bounds bounds, uint layers) => new(this, bounds, Vector3.Zero, 0, layers);

    /// <summary>
    /// The items on any of <paramref name="layers"/> whose boxes a box meets as it moves <paramref name="reach"/> times a
    /// direction.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Search Along(in Bounds bounds, Vector3 direction, float reach, uint layers) =>
        new(this, bounds, direction, reach, layers);

    /// <summary>A walk through the tree that yields one item at a time.</summary>
    public struct Search
    {
        /// <summary>Stands in for a direction's zero, whose inverse would not be finite.</summary>
        const float NoMotion = 1e-20f;

        /// <summary>Lowering this while walking skips what lies beyond it.</summary>
        public float Reach;

        readonly Node[] nodes;
        readonly Vector3 min, max, inverseDirection;
        readonly uint layers;
        readonly bool moves;

        /// <summary>
        /// The node in hand, shifted up by <see cref="Width"/> bits, above a bit for each lane of it still to visit.
        /// </summary>
        uint pending;

        Trail trail;
        int depth;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Search(BoundsTree tree, in Bounds bounds, Vector3 direction, float reach, uint layers)
        {
            nodes = tree.nodes;
            min = bounds.Min;
            max = bounds.Max;
            this.layers = layers;
            Reach = reach;
            moves = reach > 0;
            if (moves)
                inverseDirection =
                    Vector3.One / Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(direction), new Vector3(NoMotion)), direction);
            pending = tree.Count == 0 ? 0 : LanesMet(in nodes[0]);
        }

        public int Current { get; private set; }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            while (true)
            {
                if ((byte)pending == 0)
                {
                    if (depth == 0)
                        return false;
                    pending = trail[--depth];
                }

                var child = nodes[pending >> Width].Children[BitOperations.TrailingZeroCount(pending)];
                pending &= pending - 1;
                if (child < 0)
                {
                    Current = ~child;
                    return true;
                }

                trail[depth] = pending;
                depth += (byte)pending != 0 ? 1 : 0;
                pending = (uint)child << Width | LanesMet(in nodes[child]);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        readonly uint LanesMet(in Node node)
        {
            var (lowX, highX) = (node.MinX.All - Vector256.Create(max.X), node.MaxX.All - Vector256.Create(min.X));
            var (lowY, highY) = (node.MinY.All - Vector256.Create(max.Y), node.MaxY.All - Vector256.Create(min.Y));
            var (lowZ, highZ) = (node.MinZ.All - Vector256.Create(max.Z), node.MaxZ.All - Vector256.Create(min.Z));
            if (moves)
            {
                (lowX, highX) = Crossing(lowX, highX, inverseDirection.X);
                (lowY, highY) = Crossing(lowY, highY, inverseDirection.Y);
                (lowZ, highZ) = Crossing(lowZ, highZ, inverseDirection.Z);
            }

            var enter = Vector256.MaxNative(Vector256.MaxNative(lowX, lowY), Vector256.MaxNative(lowZ, Vector256<float>.Zero));
            var leave = Vector256.MinNative(Vector256.MinNative(highX, highY), Vector256.MinNative(highZ, Vector256.Create(Reach)));
            var unwanted = Vector256.Equals(node.Layers.All & Vector256.Create(layers), Vector256<uint>.Zero);
            return Vector256.LessThanOrEqual(enter, leave).ExtractMostSignificantBits() & ~unwanted.ExtractMostSignificantBits();
        }

        /// <summary>When the moving box enters and leaves each lane's slab on one axis.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static (Vector256<float>, Vector256<float>) Crossing(Vector256<float> low, Vector256<float> high, float inverse) =>
            (Vector256.MinNative(low * inverse, high * inverse), Vector256.MaxNative(low * inverse, high * inverse));

        [InlineArray(MaxDepth)]
        struct Trail
        {
            uint first;
        }
    }
}
