using System.Runtime.InteropServices;

namespace Platform;

/// <summary>The bones of every figure that a camera sees in this frame, each leading from the mesh at rest to world space.</summary>
internal sealed class BonePalette
{
    readonly List<Affine> bones = [];

    public ReadOnlySpan<Affine> Bones => CollectionsMarshal.AsSpan(bones);

    public void Clear() => bones.Clear();

    public int FirstBoneOf(ref PlacedModel model)
    {
        if (model.Pose is null)
            return 0;
        if (model.FirstBone is { } known)
            return known;

        model.FirstBone = bones.Count;
        var inverseRest = model.Model.Skeleton!.InverseRest;
        for (var i = 0; i < inverseRest.Length; i++)
            bones.Add(Affine.From((model.Pose.Bones[i] * inverseRest[i]).ToMatrix() * model.Place));
        return model.FirstBone.Value;
    }
}
