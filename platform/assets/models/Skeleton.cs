namespace Platform;

/// <summary>A joint of a skeleton: its parent's index (-1 for none) and its rest pose in that parent's space.</summary>
public sealed record Bone(string Name, int Parent, Pose Rest);

/// <summary>The bones of a model, parents before their children; the mesh is modelled around their rest pose.</summary>
public sealed class Skeleton
{
    public Skeleton(Bone[] bones)
    {
        Bones = bones;
        Parents = [.. bones.Select(bone => bone.Parent)];
        Rest = [.. bones.Select(bone => bone.Rest)];
        ToModelSpace(Rest, Rest);
        InverseRest = [.. Rest.Select(pose => pose.Inverse())];
    }

    public Bone[] Bones { get; }

    public int[] Parents { get; }

    /// <summary>Each bone's rest pose in model space.</summary>
    public Pose[] Rest { get; }

    /// <summary>Takes a vertex from model space into its bone's space.</summary>
    public Pose[] InverseRest { get; }

    /// <summary>The index of a bone, or -1.</summary>
    public int IndexOf(string name) => Array.FindIndex(Bones, bone => bone.Name == name);

    /// <summary>Turns poses given in each bone's parent into model space; both spans may be the same.</summary>
    public void ToModelSpace(ReadOnlySpan<Pose> local, Span<Pose> model)
    {
        for (var i = 0; i < Parents.Length; i++)
            model[i] = Parents[i] < 0 ? local[i] : model[Parents[i]] * local[i];
    }
}
