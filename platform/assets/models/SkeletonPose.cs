namespace Platform;

/// <summary>How one figure's bones stand now, in model space: animation or a ragdoll writes it, sockets and drawing read it.</summary>
public sealed class SkeletonPose(Skeleton skeleton) : IOwnedComponent
{
    public Skeleton Skeleton => skeleton;

    public Pose[] Bones { get; } = [.. skeleton.Rest];

    /// <summary>Set while a ragdoll drives the bones, so that animation leaves them alone.</summary>
    public bool IsLimp { get; set; }

    object IOwnedComponent.CopyForInstance()
    {
        var copy = new SkeletonPose(skeleton);
        Bones.CopyTo(copy.Bones, 0);
        return copy;
    }
}

/// <summary>A component that poses the skinned models, sockets and ragdoll parts on and below its object.</summary>
public interface IPosed
{
    SkeletonPose? Pose { get; }
}
