namespace Platform;

/// <summary>What the world knows of one entity slot apart from its components; relatives are slots, and 0 is none.</summary>
internal struct EntityRecord
{
    public EntityFlags Flags;

    /// <summary>The world's change count when the entity was made, by which a walk knows to pass over a newcomer.</summary>
    public long Born;

    public Scene? Scene;
    public List<ComponentStore> Components;
    public int Parent;
    public int FirstChild;
    public int LastChild;
    public int PreviousSibling;
    public int NextSibling;
}

/// <summary>The reasons why queries may pass over an entity.</summary>
[Flags]
internal enum EntityFlags : byte
{
    None = 0,
    Template = 1,
    Inactive = 2,
    Streaming = 4,
}
