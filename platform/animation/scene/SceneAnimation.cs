namespace Platform;

/// <summary>Advances the running animators of the scene objects, and keeps the sockets on their bones.</summary>
internal sealed class SceneAnimation
{
    readonly List<Animator> animators = [];
    readonly List<Socket> sockets = [];

    public SceneAnimation()
    {
        Host.Current.Schedule(FramePhase.Animation, Animate);

        // Once more, for the bones that a ragdoll has written since.
        Host.Current.Schedule(FramePhase.Transforms, MoveSockets);
    }

    public void Add(Animator animator)
    {
        if (!animator.IsListed)
            animators.Add(animator);
        animator.IsListed = true;
    }

    public void Add(Socket socket)
    {
        if (!socket.IsListed)
            sockets.Add(socket);
        socket.IsListed = true;
    }

    // The events come last, so that their handlers find the muzzle or the hand where this frame shows it.
    void Animate()
    {
        animators.RemoveAll(static animator => !(animator.IsListed = animator.IsRunning));
        foreach (var animator in animators)
            Guard.Run(animator, static animator => animator.Advance(Time.Delta));
        MoveSockets();
        for (int index = 0, count = animators.Count; index < count; index++)
            Guard.Run(animators[index], static animator => animator.RaiseEvents());
    }

    void MoveSockets()
    {
        sockets.RemoveAll(static socket => !(socket.IsListed = socket.IsRunning));
        foreach (var socket in sockets)
            socket.Follow();
    }
}
