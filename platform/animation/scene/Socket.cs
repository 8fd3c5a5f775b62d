namespace Platform;

/// <summary>
/// Makes its object follow a bone of the figure above it; the transform that it is given is its offset from that bone.
/// </summary>
public sealed class Socket : Component
{
    [Serialized]
    Pose? offset;
    IPosed? figure;
    int boneIndex;

    public string Bone { get; set; } = "";

    internal Pose Offset => offset ?? new Pose(Object.LocalPosition, Object.LocalRotation, Object.LocalScale.X);

    internal int IndexIn(Skeleton? skeleton) => skeleton?.IndexOf(Bone) is >= 0 and var index
        ? index
        : throw new InvalidOperationException($"{Object}: no figure above it has a bone \"{Bone}\".");

    internal void Follow()
    {
        var figureObject = ((Component)figure!).Object;
        var local = figure!.Pose!.Bones[boneIndex] * Offset;
        if (Object.Parent is { } parent && parent != figureObject)
            local = parent.WorldPose.Inverse() * figureObject.WorldPose * local;
        Object.LocalPosition = local.Position;
        Object.LocalRotation = local.Rotation;
    }

    protected override void OnEnable()
    {
        offset = Offset;
        figure = Object.Parent?.GetInParents<IPosed>();
        boneIndex = IndexIn(figure?.Pose?.Skeleton);
        Host.Get<SceneAnimation>().Add(this);
        Follow();
    }
}
