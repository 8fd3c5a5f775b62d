using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>The sharp middle of a <see cref="Convex"/>, from the simplest up.</summary>
internal enum Core : byte
{
    Point,
    Segment,
    Box,
}

/// <summary>A convex solid placed in the world: a sharp core, padded all round by a radius.</summary>
internal struct Convex
{
    public Vector3 Center;
    public float Radius;

    /// <summary>A box's unit axes, or (X alone) half a segment.</summary>
    public Vector3 X, Y, Z;

    /// <summary>A box's half size along its axes.</summary>
    Vector3 extra;

    public Core Core;

    public readonly Vector3 HalfSize => extra;

    public readonly bool IsRound => Core <= Core.Segment;

    public readonly Bounds Bounds
    {
        get
        {
            var reach = IsRound
                ? Vector3.Abs(X) + new Vector3(Radius)
                : Vector3.Abs(X) * extra.X + Vector3.Abs(Y) * extra.Y + Vector3.Abs(Z) * extra.Z;
            return new Bounds(Center - reach, Center + reach);
        }
    }

    /// <summary>Places a shape in the world.</summary>
    public static Convex Place(in ColliderShape shape, in Pose pose)
    {
        var size = MathF.Abs(pose.Scale);
        Convex placed = default;
        placed.Center = pose.Position + pose.Rotation.Rotate(shape.Center * pose.Scale);
        placed.Radius = shape.Radius * size;
        if (shape.Kind == ShapeKind.Capsule)
        {
            placed.Core = Core.Segment;
            placed.X = pose.Rotation.Rotate(shape.HalfExtents * size);
        }
        else if (shape.Kind != ShapeKind.Sphere)
        {
            placed.Core = Core.Box;
            (placed.X, placed.Y, placed.Z) = Axes.Of(pose.Rotation);
            placed.extra = shape.HalfExtents * size;
        }

        return placed;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Convex Ball(Vector3 center, float radius) => new() { Center = center, Radius = radius };

    /// <summary>How far the core reaches from its centre along a unit direction.</summary>
    public readonly float Reach(Vector3 direction)
    {
        var along = ToLocal(direction);
        return Core switch
        {
            Core.Box => Vector3.Dot(Vector3.Abs(along), extra),
            _ => MathF.Abs(along.X),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 ToLocal(Vector3 direction) => new Axes(X, Y, Z).ToLocal(direction);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 ToWorld(Vector3 local) => X * local.X + Y * local.Y + Z * local.Z;

    public readonly int EdgeCount => Core switch { Core.Box => 12, _ => 1 };

    /// <summary>One edge of the core; the first three run in every direction that its edges have.</summary>
    public readonly (Vector3 Start, Vector3 Way) Edge(int index)
    {
        if (IsRound)
            return (Center - X, 2 * X);
        var (side, corner) = (index % 3, index / 3);
        var first = HalfSide((side + 1) % 3) * ((corner & 1) * 2 - 1);
        var second = HalfSide((side + 2) % 3) * ((corner & 2) - 1);
        return (Center + first + second - HalfSide(side), 2 * HalfSide(side));
    }

    public readonly Vector3 Axis(int index) => index switch { 0 => X, 1 => Y, _ => Z };

    /// <summary>
    /// Writes the corners of the face of a box that looks most along a direction, and returns their number.
    /// </summary>
    public readonly int Face(Vector3 direction, Span<Vector3> corners, out Vector3 normal)
    {
        var along = ToLocal(direction);
        var size = Vector3.Abs(along);
        var side = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        normal = along[side] < 0 ? -Axis(side) : Axis(side);
        var (middle, u, v) = (Center + normal * extra[side], HalfSide((side + 1) % 3), HalfSide((side + 2) % 3));
        (corners[0], corners[1], corners[2], corners[3]) = (middle + u + v, middle - u + v, middle - u - v, middle + u - v);
        return 4;
    }

    readonly Vector3 HalfSide(int index) => Axis(index) * extra[index];
}
