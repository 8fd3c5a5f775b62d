namespace Platform;

/// <summary>Calls the running behaviours each frame, in the order in which they were enabled.</summary>
internal sealed class BehaviourRunner
{
    readonly RunningList<Behaviour> running = new();

    List<Behaviour> Behaviours => running.Items;

    public BehaviourRunner()
    {
        Host.Current.Schedule(FramePhase.Objects, Update);
        Host.Current.Schedule(FramePhase.FixedObjects, () => Run(FramePhase.FixedObjects));
        Host.Current.Schedule(FramePhase.LateObjects, () => Run(FramePhase.LateObjects));
    }

    public void Add(Behaviour behaviour) => running.Add(behaviour);

    void Update()
    {
        running.Prune();

        // Every start comes before any update, so objects that arrive together find each other ready.
        for (var i = 0; i < Behaviours.Count; i++)
        {
            if (Behaviours[i].IsRunning)
                Guard.Run(Behaviours[i], static behaviour => behaviour.Start());
        }
        Run(FramePhase.Objects);
    }

    void Run(FramePhase phase)
    {
        for (var i = 0; i < Behaviours.Count; i++)
        {
            if (Behaviours[i].IsRunning)
                Guard.Run((Behaviour: Behaviours[i], Phase: phase), static call => call.Behaviour.Run(call.Phase));
        }
    }
}
