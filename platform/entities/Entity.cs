namespace Platform;

/// <summary>The id of an entity: its slot in the world, and a version that tells it from the slot's earlier tenants.</summary>
public readonly record struct Entity(int Index, int Version)
{
    public static Entity Null => default;

    public bool IsNull => Index == 0;

    public override string ToString() => IsNull ? "Entity.Null" : $"Entity({Index}:{Version})";
}
