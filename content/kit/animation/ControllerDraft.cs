namespace Content;

/// <summary>
/// An animator controller as it is being written. Parameters take their indices in the order in which they are declared, and
/// the first state is the one that a figure begins in.
/// </summary>
public sealed class ControllerDraft
{
    const float UsualFade = 0.15f;
    const float ActionFade = 0.08f;

    /// <summary>An action starts to fade back a little before its end, so that it does not freeze on its last frame.</summary>
    const float ActionEnd = 0.9f;

    readonly List<AnimatorParameter> parameters = [];
    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> transitions = [];

    public ControllerDraft Bool(string name, bool start = false) => Declare(name, ParameterKind.Bool, start ? 1f : 0f);

    public ControllerDraft Int(string name, int start = 0) => Declare(name, ParameterKind.Int, start);

    public ControllerDraft Float(string name, float start = 0f) => Declare(name, ParameterKind.Float, start);

    public ControllerDraft Trigger(string name) => Declare(name, ParameterKind.Trigger, 0f);

    /// <summary>Fills an index that this controller has no use for.</summary>
    public ControllerDraft Unused() => Declare($"Unused{parameters.Count}", ParameterKind.Bool, 0f);

    /// <summary>A state that plays one clip, by default the clip of its own name.</summary>
    public ControllerDraft State(
        string name, string? clip = null, int id = 0, float speed = 1f, string? speedBy = null, float groundSpeed = 0f)
    {
        AnimatorMotion[] motions = [new() { Clip = clip ?? name, GroundSpeed = groundSpeed }];
        states.Add(new AnimatorState { Name = name, Id = id, Speed = speed, SpeedBy = speedBy, Motions = motions });
        return this;
    }

    /// <summary>A state that blends clips along a parameter; a ground speed of 0 leaves a clip at its own pace.</summary>
    public ControllerDraft Blend(string name, string by, (float At, string Clip, float GroundSpeed)[] clips, int id = 0)
    {
        var motions = clips.Select(each => new AnimatorMotion { At = each.At, Clip = each.Clip, GroundSpeed = each.GroundSpeed });
        states.Add(new AnimatorState { Name = name, Id = id, BlendBy = by, Motions = [.. motions] });
        return this;
    }

    /// <summary>
    /// A transition, from any state where <paramref name="from"/> is null; see <see cref="Conditions"/> for its conditions.
    /// </summary>
    public ControllerDraft Go(string? from, string to, string when = "", float? after = null, float seconds = UsualFade)
    {
        transitions.Add(new AnimatorTransition { From = from, To = to, When = Conditions(when), After = after, Seconds = seconds });
        return this;
    }

    /// <summary>Goes one way while a flag is set and back while it is clear.</summary>
    public ControllerDraft Toggle(string off, string on, string flag) => Go(off, on, flag).Go(on, off, $"!{flag}");

    /// <summary>A state that breaks into any other, plays once and goes back to the first.</summary>
    public ControllerDraft Action(
        string name, string when, string? clip = null, int id = 0, float speed = 1f, string? speedBy = null) =>
        State(name, clip, id, speed, speedBy).Go(null, name, when, seconds: ActionFade).Go(name, states[0].Name, after: ActionEnd);

    /// <summary>A state that breaks into any other before all else, and is left only by a transition of its own.</summary>
    public ControllerDraft Final(string name, string when, string? clip = null, int id = 0)
    {
        State(name, clip, id);
        states[^1].IsUninterruptible = true;
        transitions.Insert(0, new AnimatorTransition { To = name, When = Conditions(when), Seconds = ActionFade });
        return this;
    }

    public AnimatorController ToController()
    {
        var controller =
            new AnimatorController { Parameters = [.. parameters], States = [.. states], Transitions = [.. transitions] };
        return controller.FindProblem() is { } problem
            ? throw new InvalidOperationException($"In a controller, {problem}.")
            : controller;
    }

    /// <summary>Reads conditions such as <c>Attack, !Moving, Number = 2, Speed > 0.1</c>.</summary>
    static AnimatorCondition[] Conditions(string text) =>
        [.. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(Condition)];

    static AnimatorCondition Condition(string text) => text.Split(' ') switch
    {
        [['!', .. var name]] => new(name, ParameterTest.IsClear),
        [var name] => new(name),
        [var name, "=", var value] => new(name, ParameterTest.Equals, float.Parse(value)),
        [var name, ">", var value] => new(name, ParameterTest.Above, float.Parse(value)),
        [var name, "<", var value] => new(name, ParameterTest.Below, float.Parse(value)),
        _ => throw new FormatException($"\"{text}\" is not a condition."),
    };

    ControllerDraft Declare(string name, ParameterKind kind, float start)
    {
        parameters.Add(new AnimatorParameter { Name = name, Kind = kind, Default = start });
        return this;
    }
}
