namespace Ravenfold;

/// <summary>How a zombie moves: at the nearest target, across the player in a crowd, or with a jump first.</summary>
public enum ERFZombieBehaviour { AttackPlayer, CrossPlayer, SpecialAttack }

/// <summary>A zombie of the horde: its template id, its drop, how it moves and where it began.</summary>
public record struct RFZombieComponent(int ID, int DropItem, ERFZombieBehaviour Behaviour, Vector3 StartPosition, Entity Shadow);

/// <summary>When the zombie last struck, and the radius of its own body.</summary>
public record struct ZombieAttackComponent(float LastAttackTime, float AttackRadius);

/// <summary>The root body of the zombie's ragdoll, which a killing hit throws.</summary>
public record struct RootRigidbodyComponent(Entity Value);

/// <summary>The one jump of a jumping zombie: wind-up, leap and recovery.</summary>
public record struct SpecialAttackComponent(
    double StartTime, bool ReadyStep2, bool CanSpecialAttack, Vector3 StartPosition, Vector3 TargetPosition, float AttackDistanceSq,
    float WaitComplete);

/// <summary>The effect of a jumper's landing.</summary>
public record struct SpecialAttackEffectComponent(Entity Prefab);

/// <summary>Where the waves stand: the level, its rounds, and when the next round is due.</summary>
public record struct ZombieSpawnerComponent(
    int Level, int TotalRound, int CurrentRound, int SpawnCount, float RoundSpawnInterval, float NextSpawnTime, int SpecailZombie)
{
    public void UpdateLevel(in LevelConfigItem config, uint seed)
    {
        (Level, TotalRound, CurrentRound) = (config.ID, config.Round, 0);
        var random = RandomComponent.FromSeed(unchecked(seed + 1));
        RoundSpawnInterval = random.NextFloat(config.RoundSpawnInterval.X, config.RoundSpawnInterval.Y);
        SpawnCount = random.NextInt(config.SpawnCount.Min, config.SpawnCount.Max);
        SpecailZombie = config.SpecailZombie;
    }

    public void NextRound(float now)
    {
        CurrentRound++;
        NextSpawnTime = RoundSpawnInterval + now;
    }
}

/// <summary>A zombie template.</summary>
public sealed class RFZombieAuthoring : Component
{
    public int ID;
    public SceneObject? RootRigidbody;
    public SceneObject? SpecialAttackEffect;
}

internal sealed class RFZombieBaker : Baker<RFZombieAuthoring>
{
    const float SlowedSeconds = 2f;

    protected override void Bake(RFZombieAuthoring source)
    {
        var shadow = EntityOf(source.Object.Children.FirstOrDefault(child => child.Name == "Shadow"));
        Add(new RFZombieComponent(source.ID, 0, ERFZombieBehaviour.AttackPlayer, Vector3.Zero, shadow));
        if (source.SpecialAttackEffect is { } effect)
            Add(new SpecialAttackEffectComponent(EntityOf(effect)));
        Add(new RootRigidbodyComponent(EntityOf(source.RootRigidbody)));
        Add(new PhysicsEffectComponent());
        AddBuffer<HPChangeComponent>();
        Add<LiveTag>();
        Add(new BuffMoveSpeedComponent(0f, SlowedSeconds, 0f));
        var bodies = AddBuffer<RigidbodyListComponent>();
        foreach (var part in source.Object.SelfAndDescendants(includeInactive: false))
        {
            if (part.GetOrNull<RigidBody>() is not null)
                bodies.Add(new RigidbodyListComponent(EntityOf(part)));
        }
        Add(new TargetComponent(Entity.Null));
        AddBuffer<BuffComponent>();
    }
}
