namespace Shell;

/// <summary>How many seconds an entity lives, counted from a moment of world time.</summary>
public record struct LifeTimeComponent(float LifeTime, float StartTime)
{
    /// <summary>The start time of a countdown that nobody has started yet.</summary>
    public const float NotStarted = -1f;
}

/// <summary>Gives an entity a lifetime that whoever spawns it will start.</summary>
public sealed class LifeTimeAuthoring : Component
{
    public float LifeTime;
}

internal sealed class LifeTimeBaker : Baker<LifeTimeAuthoring>
{
    protected override void Bake(LifeTimeAuthoring source) => Add(new LifeTimeComponent(source.LifeTime, LifeTimeComponent.NotStarted));
}

/// <summary>Destroys the entities whose time is up.</summary>
public sealed class LifeTimeSystem : EntitySystem
{
    protected override void OnCreate() => Require<LifeTimeComponent>();

    protected override void OnUpdate()
    {
        foreach (var (entity, life) in Query<LifeTimeComponent>())
        {
            if (life.Ref.StartTime != LifeTimeComponent.NotStarted && Elapsed >= life.Ref.StartTime + life.Ref.LifeTime)
                Commands.Destroy(entity);
        }
    }
}
