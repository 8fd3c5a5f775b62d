namespace Platform;

/// <summary>Calls the running behaviours each frame, in the order in which they were enabled.</summary>
internal sealed class BehaviourRunner
{
    readonly List<Behaviour> behaviours = [];

    public BehaviourRunner()
    {
        Host.Current.Schedule(FramePhase.Objects, Update);
        Host.Current.Schedule(FramePhase.FixedObjects, () => Run(FramePhase.FixedObjects));
        Host.Current.Schedule(FramePhase.LateObjects, () => Run(FramePhase.LateObjects));
    }

    public void Add(Behaviour behaviour)
    {
        if (!behaviour.IsListed)
            behaviours.Add(behaviour);
        behaviour.IsListed = true;
    }

    void Update()
    {
        behaviours.RemoveAll(static behaviour => !(behaviour.IsListed = behaviour.IsRunning));

        // Every start comes before any update, so objects that arrive together find each other ready.
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].IsRunning)
                Guard.Run(behaviours[i], static behaviour => behaviour.Start());
        }
        Run(FramePhase.Objects);
    }

    void Run(FramePhase phase)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].IsRunning)
                Guard.Run((Behaviour: behaviours[i], Phase: phase), static call => call.Behaviour.Run(call.Phase));
        }
    }
}
