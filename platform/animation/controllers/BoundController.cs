using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>A controller fitted to one model, every name in it looked up; all figures of that kind share it.</summary>
internal sealed class BoundController
{
    static readonly ConditionalWeakTable<AnimatorController, Dictionary<Model, BoundController>> Known = [];

    BoundController(AnimatorController controller, Model model)
    {
        if (controller.FindProblem(model) is { } problem)
            throw new InvalidDataException($"{controller}: {problem}");
        Source = controller;
        Skeleton = model.Skeleton!;
        States = [.. controller.States.Select(state => new BoundState(state, controller, model))];
    }

    public AnimatorController Source { get; }

    public Skeleton Skeleton { get; }

    public BoundState[] States { get; }

    public static BoundController Of(AnimatorController controller, Model model)
    {
        var byModel = Known.GetOrCreateValue(controller);
        lock (byModel)
            return byModel.GetValueOrDefault(model) ?? (byModel[model] = new BoundController(controller, model));
    }
}

/// <summary>A transition with its target and its conditions' parameters looked up.</summary>
internal sealed record BoundTransition(int To, float? After, float Seconds, (int Parameter, AnimatorCondition Test)[] When)
{
    public bool ConditionsHold(float[] parameters)
    {
        foreach (var (parameter, test) in When)
        {
            if (!test.HoldsFor(parameters[parameter]))
                return false;
        }
        return true;
    }
}
