namespace Content;

/// <summary>A rectangle on the ground, in metres.</summary>
public readonly record struct Area(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public static Area Centered(float width, float depth, float x = 0, float z = 0) =>
        new(x - width / 2, z - depth / 2, x + width / 2, z + depth / 2);

    public Area Grown(float margin) => new(MinX - margin, MinZ - margin, MaxX + margin, MaxZ + margin);

    /// <summary>0 inside.</summary>
    public float DistanceTo(float x, float z) => float.Hypot(x - Math.Clamp(x, MinX, MaxX), z - Math.Clamp(z, MinZ, MaxZ));

    /// <summary>The point at these shares, from 0 to 1, of the width and the depth.</summary>
    public Vector3 At(float across, float along) => new(MinX + Width * across, 0, MinZ + Depth * along);
}
