namespace Platform;

/// <summary>Advances the running animators of the scene objects, and keeps the sockets on their bones.</summary>
internal sealed class SceneAnimation
{
    readonly RunningList<Animator> animators = new();
    readonly RunningList<Socket> sockets = new();

    public SceneAnimation()
    {
        Host.Current.Schedule(FramePhase.Animation, Animate);

        // Once more, for the bones that a ragdoll has written since.
        Host.Current.Schedule(FramePhase.Transforms, MoveSockets);
    }

    public void Add(Animator animator) => animators.Add(animator);

    public void Add(Socket socket) => sockets.Add(socket);

    // The events come last, so that their handlers find the muzzle or the hand where this frame shows it.
    void Animate()
    {
        animators.Prune();
        foreach (var animator in animators.Items)
            Guard.Run(animator, static animator => animator.Advance(Time.Delta));
        MoveSockets();
        for (int index = 0, count = animators.Items.Count; index < count; index++)
            Guard.Run(animators.Items[index], static animator => animator.RaiseEvents());
    }

    void MoveSockets()
    {
        sockets.Prune();
        foreach (var socket in sockets.Items)
            socket.Follow();
    }
}
