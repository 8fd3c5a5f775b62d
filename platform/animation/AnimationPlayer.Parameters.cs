namespace Platform;

// The parameters, by their place in the controller's list or by name. One that the controller lacks is ignored, so that one
// rule of the game can serve figures that do not all have every move.
public sealed partial class AnimationPlayer
{
    readonly float[] parameters;

    /// <summary>A value that is not finite is ignored.</summary>
    public void SetFloat(int index, float value)
    {
        if ((uint)index < (uint)parameters.Length && float.IsFinite(value))
            parameters[index] = value;
    }

    public void SetInt(int index, int value) => SetFloat(index, value);

    public void SetBool(int index, bool value) => SetFloat(index, value ? 1f : 0f);

    public void Trigger(int index) => SetBool(index, true);

    public float GetFloat(int index) => (uint)index < (uint)parameters.Length ? parameters[index] : 0f;

    /// <summary>A flag's value, or whether a trigger is still waiting.</summary>
    public bool GetBool(int index) => GetFloat(index) != 0f;

    public void SetFloat(string name, float value) => SetFloat(IndexOf(name), value);

    public void Trigger(string name) => Trigger(IndexOf(name));

    int IndexOf(string name) => controller.Source.ParameterIndex(name);

    void ResetParameters()
    {
        for (var index = 0; index < parameters.Length; index++)
            parameters[index] = controller.Source.Parameters[index].Default;
    }

    void UseUpTriggers(BoundTransition transition)
    {
        foreach (var (parameter, _) in transition.When)
        {
            if (controller.Source.Parameters[parameter].Kind == ParameterKind.Trigger)
                parameters[parameter] = 0f;
        }
    }
}
