/*
 * Turns device controls into a Vector2 for an action. The constructor parses the text into
 * processors, parts and either a control or a composite mode, so an unknown composite or direction
 * throws there and not during a frame. Read then descends the tree: a plain binding asks the set's
 * input, a composite merges its parts, and the processors run on the result in list order.
 */
namespace Platform;

/// <summary>Ties an action to one control, or to a composite of four directions, through a chain of processors.</summary>
public sealed class ActionBinding
{
    readonly ActionBinding[] parts;
    readonly BindingProcessor[] processors;
    readonly CompositeMode mode;
    readonly Vector2 direction;

    internal ActionBinding(Text text, bool isPart = false)
    {
        (Name, Id, Path) = (text.Name, text.Id, text.Path);
        Groups = text.Groups.Split(';', StringSplitOptions.RemoveEmptyEntries);
        processors = [.. BindingTerm.ParseList(text.Processors).Select(BindingProcessor.From)];
        // Set before IsComposite is asked, since that counts these parts.
        parts = [.. (text.Parts ?? []).Select(part => new ActionBinding(part, isPart: true))];
        if (IsComposite)
            mode = ModeOf(Path);
        else
            Control = DeviceControl.Parse(Path);
        if (isPart)
            direction = DirectionOf(Name);
    }

    enum CompositeMode
    {
        /// <summary>
        /// Order matters: the path's mode number is cast to these, so "2DVector(mode=1)" is
        /// Digital.
        /// </summary>
        DigitalNormalized,
        Digital,
        Analog,
    }

    public string Name { get; }
    public Guid Id { get; }

    /// <summary>A control such as "&lt;Keyboard&gt;/w", or for a composite its kind, such as "2DVector(mode=1)".</summary>
    public string Path { get; }

    public IReadOnlyList<string> Groups { get; }
    public IReadOnlyList<ActionBinding> Parts => parts;
    public bool IsComposite => parts.Length > 0;

    internal DeviceControl Control { get; }

    internal Vector2 Read(ActionSet set)
    {
        // A composite is not tested itself; its parts are, one by one. A refused binding reads
        // zero, which still goes through the processors.
        var value = IsComposite ? ReadParts(set) : set.Allows(this) ? set.Input.Read(Control) : Vector2.Zero;
        foreach (var processor in processors)
            value = processor.Apply(value);
        return value;
    }

    Vector2 ReadParts(ActionSet set)
    {
        // Two keys for the same direction count once.
        var (most, least) = (Vector2.Zero, Vector2.Zero);
        foreach (var part in parts)
        {
            var amount = part.Read(set).Length();
            // Outside Analog a part counts in whole steps: 0.6 gives 1, but 0.5 rounds to the even
            // 0.
            var push = part.direction * (mode == CompositeMode.Analog ? amount : MathF.Round(amount));
            (most, least) = (Vector2.Max(most, push), Vector2.Min(least, push));
        }

        // Opposite pushes cancel: (0, 1) + (0, -1) is zero, which must not be normalized, as that
        // gives NaN. Up with right is (1, 1), normalized to about (0.71, 0.71).
        var sum = most + least;
        return mode == CompositeMode.DigitalNormalized && sum != Vector2.Zero ? Vector2.Normalize(sum) : sum;
    }

    static CompositeMode ModeOf(string path) => BindingTerm.ParseList(path) is [{ Name: "2DVector" } composite]
        ? (CompositeMode)composite.Number("mode", 0)
        : throw new FormatException($"'{path}' is not a known composite.");

    static Vector2 DirectionOf(string part) => part.ToLowerInvariant() switch
    {
        "up" => Vector2.UnitY,
        "down" => -Vector2.UnitY,
        "left" => -Vector2.UnitX,
        "right" => Vector2.UnitX,
        _ => throw new FormatException($"'{part}' is not a direction of a composite."),
    };

    internal sealed record Text(
        string Path, string Name = "", Guid Id = default, string Groups = "", string Processors = "", Text[]? Parts = null);
}

/// <summary>Picks bindings by their group, their path or both.</summary>
public sealed record BindingMask(string? Group = null, string? Path = null)
{
    /// <summary>
    /// A composite also matches through any one part, whatever its own group and path.
    /// </summary>
    public bool Matches(ActionBinding binding) =>
        ((Group is null || binding.Groups.Contains(Group)) && (Path is null || binding.Path == Path))
        || (binding.IsComposite && binding.Parts.Any(Matches));
}
