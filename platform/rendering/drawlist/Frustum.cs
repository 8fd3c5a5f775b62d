using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>The part of the world that a projection keeps.</summary>
internal readonly struct Frustum
{
    readonly Planes planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var clip = Matrix4x4.Transpose(viewProjection);
        ReadOnlySpan<Vector4> sides = [clip.W + clip.X, clip.W - clip.X, clip.W + clip.Y, clip.W - clip.Y, clip.Z, clip.W - clip.Z];
        sides.CopyTo(planes);
    }

    /// <summary>False only for a box that is certainly out of sight.</summary>
    public bool MaySee(in Bounds box)
    {
        var (centre, extent) = (new Vector4(box.Center, 1f), new Vector4(box.Size / 2f, 0f));
        foreach (var plane in planes)
        {
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extent) < 0f)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }
}
