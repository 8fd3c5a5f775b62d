namespace Platform;

/// <summary>
/// Shows a model, posed by the nearest <see cref="IPosed"/> on or above its object, and simpler the smaller it
/// looks.
/// </summary>
public sealed class ModelRenderer : Renderer
{
    public Model? Model;
    public bool CastsShadow = true;

    /// <summary>While 1 the model pulses white.</summary>
    public float Blink;

    /// <summary>From 0, whole, to 1, eaten away.</summary>
    public float Dissolve;

    internal override Look Look => new(Tint, Blink, Dissolve);

    private protected override SkeletonPose? Pose => Model?.Skeleton is null ? null : Object.GetInParents<IPosed>()?.Pose;

    internal override void DrawAt(WorldShapes shapes, in Matrix4x4 place, in Look look, SkeletonPose? pose)
    {
        if (Model is null || look.Dissolve >= 1f)
            return;

        // A model that is merely carried by a figure, or that has other bones, keeps its rest pose.
        if (pose?.Bones.Length != Model.Skeleton?.Bones.Length)
            pose = null;
        shapes.Models.Add(new PlacedModel(this, Model, place, look, pose));
    }
}
