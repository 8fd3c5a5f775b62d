using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>What a query may hit. Any <see cref="CollisionFilter"/> is one; triggers count unless they are left out.</summary>
public readonly record struct QueryFilter
{
    CollisionFilter Filter { get; init; }

    bool IsOneWay { get; init; }

    bool SkipsTriggers { get; init; }

    /// <summary>One more than the index of the body to pass over, so that the default passes over none.</summary>
    int Skipped { get; init; }

    internal bool SkipsMoving { get; private init; }

    internal uint SoughtLayers => Filter.SoughtLayers;

    public static QueryFilter Everything => Mask(uint.MaxValue);

    public static implicit operator QueryFilter(CollisionFilter filter) => new() { Filter = filter };

    /// <summary>Hits whatever lies on the layers of a mask, whatever that collides with itself.</summary>
    public static QueryFilter Mask(uint layers) => new() { Filter = new CollisionFilter(uint.MaxValue, layers), IsOneWay = true };

    /// <summary>Hits whatever lies on the layers listed, whatever that collides with itself.</summary>
    public static QueryFilter Layers(params ReadOnlySpan<int> layers) => Mask(CollisionFilter.MaskOf(layers));

    public QueryFilter WithoutTriggers() => this with { SkipsTriggers = true };

    /// <summary>Hits only the level: colliders that have no body.</summary>
    public QueryFilter StaticOnly() => this with { SkipsMoving = true };

    public QueryFilter Except(int bodyIndex) => this with { Skipped = bodyIndex + 1 };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool Accepts(PhysicsBody body) =>
        (IsOneWay ? (Filter.CollidesWith & body.Filter.BelongsTo) != 0 : Filter.Meets(body.Filter))
        && !(SkipsTriggers && body.IsTrigger)
        && body.Index + 1 != Skipped;
}
