namespace Platform;

/// <summary>One figure's way through its controller, on a scene object or an entity alike: the game sets its parameters.</summary>
public sealed partial class AnimationPlayer : IOwnedComponent
{
    /// <summary>Bounds a controller whose transitions lead round in a circle.</summary>
    const int MostTransitionsPerStep = 4;
    const float GroundSpeedSmoothingSeconds = 0.15f;

    /// <summary>Anything faster is a teleport, not a walk; in metres a second.</summary>
    const float FastestWalk = 30f;

    readonly BoundController controller;
    Playhead current;
    bool hasEntered;
    Vector2? lastPosition;
    float groundSpeed;

    /// <exception cref="InvalidDataException">The controller does not fit the model.</exception>
    public AnimationPlayer(AnimatorController controller, Model model) : this(BoundController.Of(controller, model)) { }

    AnimationPlayer(BoundController controller)
    {
        this.controller = controller;
        parameters = new float[controller.Source.Parameters.Length];
        Restart();
    }

    public AnimatorState State => current.State.Source;

    /// <summary>How much of the state has played; it goes on past 1.</summary>
    public float Fraction => (float)current.Passes;

    /// <summary>Goes back to the first state and the parameters' defaults, without a blend.</summary>
    public void Restart()
    {
        current = new Playhead(controller.States[0]);
        hasEntered = isAtRest = false;
        fadeLeft = groundSpeed = 0f;
        lastPosition = null;
        ResetParameters();
    }

    /// <summary>Plays on, and replaces what the buffers held with the events of this step.</summary>
    public void Advance(float seconds, Buffer<ClipEvent> clipEvents, Buffer<StateEvent> stateEvents)
    {
        clipEvents.Clear();
        stateEvents.Clear();
        if (!hasEntered)
            stateEvents.Add(Report(StateEventKind.Entered));
        hasEntered = true;

        // Each transition is taken at its own moment and the rest of the step goes to the new state, whatever the frame rate.
        for (var taken = 0; seconds > 0f; taken++)
        {
            var rate = current.State.PassesPerSecond(parameters, groundSpeed);
            var reach = current.Passes + seconds * (double)rate;
            var exit = taken < MostTransitionsPerStep ? EarliestExit(ref reach) : null;
            var played = exit is null ? seconds : rate > 0f ? (float)((reach - current.Passes) / rate) : 0f;

            PlayFadingState(played, clipEvents);
            current.RaiseEvents(reach, parameters, clipEvents);
            current.Passes = reach;
            seconds -= played;
            if (exit is not null)
                Take(exit, stateEvents);
        }
        stateEvents.Add(Report(StateEventKind.Running));
    }

    object IOwnedComponent.CopyForInstance() => new AnimationPlayer(controller);

    /// <summary>Watches how fast the figure travels, for the clips that match their stride to it.</summary>
    internal void Track(in Pose place, float seconds)
    {
        if (seconds <= 0f)
            return;
        var speed = Vector2.Distance(place.Position.XZ, lastPosition ?? place.Position.XZ) / seconds;
        lastPosition = place.Position.XZ;
        if (speed < FastestWalk && place.Scale > 0f)
            groundSpeed = float.Lerp(groundSpeed, speed / place.Scale, MathF.Min(1f, seconds / GroundSpeedSmoothingSeconds));
    }

    BoundTransition? EarliestExit(ref double reach)
    {
        BoundTransition? earliest = null;
        foreach (var exit in current.State.Exits)
        {
            if (!exit.ConditionsHold(parameters))
                continue;
            var point = current.PointOf(exit);
            if (point < reach || (point == reach && earliest is null))
                (earliest, reach) = (exit, point);
        }
        return earliest;
    }

    void Take(BoundTransition transition, Buffer<StateEvent> stateEvents)
    {
        UseUpTriggers(transition);
        stateEvents.Add(Report(StateEventKind.Left));
        BeginFade(transition.Seconds);
        current = new Playhead(controller.States[transition.To]);
        stateEvents.Add(Report(StateEventKind.Entered));
    }

    StateEvent Report(StateEventKind kind) => new(kind, State.Id, Fraction);
}
