namespace Defense;

/// <summary>A zombie type's template, as it stands in the battle's scene data.</summary>
public sealed class ZombieAuthoring : Component
{
    public int ID;
    public int HP;
    public SceneObject? RootBone;
    public bool IsStopToAttack = true;
    public SceneObject? MoveAttackEffect;
    public bool NeedChangeRoad;
    public int MaxChangeTimes;
    public int Cooldown;
    public SceneObject? ChangeRoadEffect1;
    public SceneObject? ChangeRoadEffect2;
    public bool HasDeadEffect;
    public SceneObject? DeadEffect;
    public SceneObject? DeadEffect2;
}

/// <summary>A zombie's type, and the parts of its template that its behaviour uses.</summary>
public record struct ZombieComponent
{
    public int ID;
    public Entity RootBone;

    /// <summary>Whether it stops in front of a human to bite.</summary>
    public bool IsStopToAttack;
    public Entity MoveAttackEffect;
    public bool IsTriggerDeadEffect;
    public Entity DeadEffect;
    public Entity DeadEffect2;
}

/// <summary>A zombie that jumps to another road when it is hurt, now and then.</summary>
public record struct ChangeRoadComponent
{
    public int MaxChangeTimes;
    public float Cooldown;
    public float LastChangeTime;
    public int AlreadyChangeTimes;
    public Entity ChangeRoadEffect1;
    public Entity ChangeRoadEffect2;
    public Quaternion Effect1Rotation;
    public Quaternion Effect2Rotation;
}

/// <summary>The soldier card that a zombie carries and drops when it dies.</summary>
public record struct ZombieDropComponent(int SoldierCard);

/// <summary>Marks a zombie that has crossed the board's end line.</summary>
public struct IntruderTag;

internal sealed class ZombieBaker : Baker<ZombieAuthoring>
{
    protected override void Bake(ZombieAuthoring source)
    {
        Add(new ZombieComponent
        {
            ID = source.ID,
            RootBone = EntityOf(source.RootBone),
            IsStopToAttack = source.IsStopToAttack,
            MoveAttackEffect = EntityOf(source.MoveAttackEffect),
            IsTriggerDeadEffect = source.HasDeadEffect,
            DeadEffect = source.HasDeadEffect ? EntityOf(source.DeadEffect) : Entity.Null,
            DeadEffect2 = EntityOf(source.DeadEffect2),
        });
        Add(new HPComponent(source.HP));
        AddBuffer<HPChangeComponent>();
        Add(new TargetComponent(Entity.Null));
        Add<LiveTag>();
        Add(new BuffMoveSpeedComponent(0f, ECS.Const.BuffMoveSpeedChangeDuration, 0f));

        // Its own body first, then those of its ragdoll, depth first: a blast shoves the living zombie and throws the dead one's
        // limbs.
        var bodies = AddBuffer<RigidbodyListComponent>();
        foreach (var part in source.Object.SelfAndDescendants())
        {
            if (part.GetOrNull<RigidBody>() is not null)
                bodies.Add(new RigidbodyListComponent(EntityOf(part)));
        }
        if (!source.NeedChangeRoad)
            return;
        Add(new ChangeRoadComponent
        {
            MaxChangeTimes = source.MaxChangeTimes,
            Cooldown = source.Cooldown,
            ChangeRoadEffect1 = EntityOf(source.ChangeRoadEffect1),
            ChangeRoadEffect2 = EntityOf(source.ChangeRoadEffect2),
            Effect1Rotation = source.ChangeRoadEffect1?.Rotation ?? Quaternion.Identity,
            Effect2Rotation = source.ChangeRoadEffect2?.Rotation ?? Quaternion.Identity,
        });
    }
}
