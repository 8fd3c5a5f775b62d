namespace Platform;

/// <summary>One instance of a model in this frame.</summary>
internal struct PlacedModel
{
    /// <summary>Limbs and weapons swing beyond the shape at rest by about this share of its longest side.</summary>
    const float SwingAllowance = 0.35f;

    public readonly ModelRenderer Renderer;
    public readonly Model Model;
    public readonly Matrix4x4 Place;
    public readonly Look Look;
    public readonly SkeletonPose? Pose;
    public readonly Bounds Bounds;

    /// <summary>Half the diagonal at rest, in world units.</summary>
    public readonly float Radius;

    /// <summary>Where its bones start in the frame's list, once a camera has needed them.</summary>
    public int? FirstBone;

    public PlacedModel(ModelRenderer renderer, Model model, in Matrix4x4 place, in Look look, SkeletonPose? pose)
    {
        (Renderer, Model, Place, Look, Pose) = (renderer, model, place, look, pose);
        var box = pose is null ? model.Bounds : PosedBounds(model, pose);
        var size = Vector3.Abs(place.X.AsVector3()) * box.Size.X
            + Vector3.Abs(place.Y.AsVector3()) * box.Size.Y
            + Vector3.Abs(place.Z.AsVector3()) * box.Size.Z;
        Bounds = Bounds.FromCenter(Vector3.Transform(box.Center, place), size);
        Radius = Vector3.TransformNormal(model.Bounds.Size, place).Length() / 2f;
    }

    // A ragdoll may tumble far from its object, so the bones count as well as the shape at rest.
    static Bounds PosedBounds(Model model, SkeletonPose pose)
    {
        var box = model.Bounds;
        var margin = Math.Max(box.Size.X, Math.Max(box.Size.Y, box.Size.Z)) * SwingAllowance;
        foreach (ref readonly var bone in pose.Bones.AsSpan())
            box = box.Including(bone.Position);
        return box.Grown(margin);
    }
}
