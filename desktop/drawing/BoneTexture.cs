using Raylib_cs;

namespace Desktop;

/// <summary>
/// Carries a frame's bones to the vertex shader, three texels to a bone, so that any number of figures is one draw
/// call.
/// </summary>
internal sealed unsafe class BoneTexture : IDisposable
{
    const int BonesPerRow = 256;
    const int TexelsPerBone = 3;
    const PixelFormat Format = PixelFormat.UncompressedR32G32B32A32;

    int rows;

    public uint Id { get; private set; }

    public void Upload(ReadOnlySpan<Affine> bones)
    {
        var (fullRows, rest) = Math.DivRem(bones.Length, BonesPerRow);
        if (fullRows >= rows)
        {
            Dispose();
            rows = Math.Max(16, 2 * fullRows);
            Id = Rlgl.LoadTexture(null, BonesPerRow * TexelsPerBone, rows, Format, 1);
        }
        fixed (Affine* first = bones)
        {
            if (fullRows > 0)
                Rlgl.UpdateTexture(Id, 0, 0, BonesPerRow * TexelsPerBone, fullRows, Format, first);
            if (rest > 0)
                Rlgl.UpdateTexture(Id, 0, fullRows, rest * TexelsPerBone, 1, Format, first + fullRows * BonesPerRow);
        }
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
