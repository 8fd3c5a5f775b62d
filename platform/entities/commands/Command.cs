/*
 * Holds one change as CommandBuffer records it, with the keys that sort it for playback.
 */
namespace Platform;

/// <summary>What a command does.</summary>
internal enum CommandKind : byte
{
    Create,
    Instantiate,
    Destroy,
    AddDefault,
    Remove,
    SetParent,
    Write,
}

/// <summary>One recorded change, ordered as it will be played back.</summary>
internal readonly record struct Command(CommandKind Kind, Entity Entity, int SortKey) : IComparable<Command>
{
    public long Turn { get; init; }

    public int Chunk { get; init; }

    public int Sequence { get; init; }

    public Entity Other { get; init; }

    public ComponentType Type { get; init; }

    public Payloads? Payloads { get; init; }

    public int Payload { get; init; }

    /// <summary>
    /// Sequence is unique within a buffer, so the unstable List.Sort meets no ties.
    /// </summary>
    public int CompareTo(Command other) =>
        (Turn, SortKey, Chunk, Sequence).CompareTo((other.Turn, other.SortKey, other.Chunk, other.Sequence));
}
