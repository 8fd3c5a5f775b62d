namespace Content;

/// <summary>The compact way to write controllers to files, and animators and sockets into templates.</summary>
public static class AnimationNodes
{
    public static void Write(this BakeOutput output, string path, ControllerDraft draft)
    {
        var controller = draft.ToController();
        output.WriteData(path, new { controller.Parameters, controller.States, controller.Transitions });
    }

    /// <summary>Animates the model that this node, or one below it, draws.</summary>
    public static Node Animated(this Node node, string model, string controller) =>
        node.With<Animator>(new { Model = model, Controller = controller });

    /// <summary>Plays one clip of the model that this node, or one below it, draws.</summary>
    public static Node Playing(this Node node, string model, string clip) => node.With<Animator>(new { Model = model, Clip = clip });

    /// <summary>Makes the node follow a bone; its own position and rotation become its offset from it.</summary>
    public static Node OnBone(this Node node, string bone) => node.With<Socket>(new { Bone = bone });
}
