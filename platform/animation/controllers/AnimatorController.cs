namespace Platform;

/// <summary>
/// A <c>.controller</c> file: which clip a figure plays when. It names its clips, so any model that has them can use it.
/// </summary>
public sealed class AnimatorController : JsonAsset, IChecksData
{
    /// <summary>The game addresses them by their place in this list, or by name.</summary>
    public AnimatorParameter[] Parameters { get; set; } = [];

    /// <summary>A figure begins in the first.</summary>
    public AnimatorState[] States { get; set; } = [];

    /// <summary>Of several that are ready at once, those from any state go first, then the one listed first.</summary>
    public AnimatorTransition[] Transitions { get; set; } = [];

    /// <summary>A controller that plays one clip and nothing else.</summary>
    public static AnimatorController Playing(string clip) =>
        new() { States = [new AnimatorState { Name = clip, Motions = [new AnimatorMotion { Clip = clip }] }] };

    public int ParameterIndex(string name)
    {
        for (var index = 0; index < Parameters.Length; index++)
        {
            if (Parameters[index].Name == name)
                return index;
        }
        return -1;
    }

    public int StateIndex(string name) => Array.FindIndex(States, state => state.Name == name);

    public string? FindProblem() => Problems().FirstOrDefault();

    /// <summary>What keeps it from playing on this model, or null.</summary>
    public string? FindProblem(Model model)
    {
        var missing = States.SelectMany(state => state.Motions).FirstOrDefault(motion => model.FindClip(motion.Clip) is null);
        return FindProblem()
            ?? (model.Skeleton is null ? $"the model {model} has no skeleton" : null)
            ?? (missing is null ? null : $"the model {model} has no clip \"{missing.Clip}\"");
    }

    IEnumerable<string> Problems()
    {
        if (States.Length == 0)
            yield return "there are no states";
        foreach (var state in States)
        {
            if (state.Motions.Length == 0)
                yield return $"the state \"{state.Name}\" has no clip";
            if (state.Motions.Length > 1 && state.BlendBy is null)
                yield return $"the state \"{state.Name}\" has several clips and no parameter to blend them by";
        }

        var states = Transitions.SelectMany(transition => new[] { transition.From, transition.To }).OfType<string>();
        foreach (var name in states.Where(name => StateIndex(name) < 0))
            yield return $"there is no state \"{name}\"";

        var parameters = States.SelectMany(state => new[] { state.BlendBy, state.SpeedBy }).OfType<string>()
            .Concat(Transitions.SelectMany(transition => transition.When).Select(condition => condition.Parameter));
        foreach (var name in parameters.Where(name => ParameterIndex(name) < 0))
            yield return $"there is no parameter \"{name}\"";
    }
}
