namespace Shell;

/// <summary>Asks for the details of an entity's collisions.</summary>
public record struct StatefulCollisionEventDetails(bool CalculateDetails);

/// <summary>Gives an entity a buffer of its collisions, which only a character controller fills.</summary>
public sealed class StatefulCollisionEventBufferAuthoring : Component
{
    public bool CalculateDetails;
}

internal sealed class StatefulCollisionEventBufferBaker : Baker<StatefulCollisionEventBufferAuthoring>
{
    protected override void Bake(StatefulCollisionEventBufferAuthoring source)
    {
        Add<StatefulCollisionEvent>();
        if (source.CalculateDetails)
            Add(new StatefulCollisionEventDetails(CalculateDetails: true));
    }
}
