namespace Platform;

/// <summary>
/// Says what a collider or a query meets: two things meet when each collides with a layer that the other belongs to.
/// </summary>
/// <param name="BelongsTo">Bit n stands for layer n.</param>
/// <param name="CollidesWith">Bit n stands for layer n.</param>
/// <param name="GroupIndex">
/// Two filters of the same positive group always meet, of the same negative group never; 0 is no group.
/// </param>
public record struct CollisionFilter(uint BelongsTo, uint CollidesWith, int GroupIndex = 0)
{
    public static CollisionFilter Everything => new(uint.MaxValue, uint.MaxValue);

    /// <summary>True for a filter that can meet nothing.</summary>
    public readonly bool IsEmpty => BelongsTo == 0 || CollidesWith == 0;

    /// <summary>A filter on one layer that collides with the layers listed.</summary>
    public static CollisionFilter Of(int layer, params ReadOnlySpan<int> collidesWith) => new(1u << layer, MaskOf(collidesWith));

    public static uint MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0u;
        foreach (var layer in layers)
            mask |= 1u << layer;
        return mask;
    }

    public readonly bool Meets(in CollisionFilter other)
    {
        if (GroupIndex != 0 && GroupIndex == other.GroupIndex)
            return GroupIndex > 0;
        return (CollidesWith & other.BelongsTo) != 0 && (BelongsTo & other.CollidesWith) != 0;
    }

    /// <summary>The layers on which something that this filter meets can lie.</summary>
    internal readonly uint SoughtLayers => GroupIndex > 0 ? uint.MaxValue : CollidesWith;
}
