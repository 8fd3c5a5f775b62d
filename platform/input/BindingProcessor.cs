namespace Platform;

/// <summary>
/// One step that reshapes a binding's value: a scale per axis (which also serves to invert) or a stick's dead zone.
/// </summary>
readonly record struct BindingProcessor(Vector2 Scale, float DeadBelow = 0, float FullAbove = 0)
{
    const float DefaultDeadBelow = 0.125f;
    const float DefaultFullAbove = 0.925f;

    public static BindingProcessor From(BindingTerm term) => term.Name switch
    {
        "InvertVector2" => new(new Vector2(term.Flag("invertX", true) ? -1 : 1, term.Flag("invertY", true) ? -1 : 1)),
        "ScaleVector2" => new(new Vector2(term.Number("x", 1), term.Number("y", 1))),
        "StickDeadzone" => new(Vector2.One, term.Number("min", DefaultDeadBelow), term.Number("max", DefaultFullAbove)),
        _ => throw new FormatException($"'{term.Name}' is not a known processor."),
    };

    public Vector2 Apply(Vector2 value)
    {
        if (FullAbove <= DeadBelow)
            return value * Scale;

        var length = value.Length();
        if (length <= DeadBelow)
            return Vector2.Zero;
        return value / length * MathF.Min(1, (length - DeadBelow) / (FullAbove - DeadBelow));
    }
}
