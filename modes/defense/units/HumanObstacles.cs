namespace Defense;

/// <summary>An obstacle: a unit with hit points and no attack, that zombies stop at and bite.</summary>
public record struct HumanObstacleComponent(int ID);

/// <summary>An obstacle's template.</summary>
public sealed class HumanObstacleAuthoring : BaseHumanAuthoring
{
    public int HP;
}

internal sealed class HumanObstacleBaker : Baker<HumanObstacleAuthoring>
{
    protected override void Bake(HumanObstacleAuthoring source)
    {
        AddBuffer<HPChangeComponent>();
        Add(new HPComponent(source.HP));
        Add<LiveTag>();
        Add(new HumanObstacleComponent(source.ID));
    }
}

/// <summary>Retires an obstacle whose hit points have run out; it is gone a second later.</summary>
public sealed class HumanObstacleSystem : EntitySystem
{
    const float LastSeconds = 1f;

    protected override void OnCreate() => Require<HumanObstacleComponent>();

    protected override void OnUpdate()
    {
        foreach (var (obstacle, _, hp) in Query<HumanObstacleComponent, HPComponent>().With<LiveTag>())
        {
            if (hp.Ref.Value > 0)
                continue;
            Commands.Remove<LiveTag>(obstacle);
            Commands.Add(obstacle, new LifeTimeComponent(LastSeconds, Now));
        }
    }
}
