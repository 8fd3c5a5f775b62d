namespace Ravenfold;

/// <summary>What a human of the squad is doing.</summary>
public enum EHumanState { Idle, Follow, Attack, ForceFollow, Attacking }

/// <summary>A human fighter of the squad, the pawn included.</summary>
public record struct HumanComponent(
    int ID, bool IsMeleeAttack, EHumanState State, Entity Bullet, float BulletScale, Entity BulletShellEffect, Entity ShootPoint,
    Entity AttackEffect, Entity DamageOverTimeEffect, Entity Shadow);

/// <summary>A human's current attack and target.</summary>
public record struct AttackComponent(float LastAttack, Entity Target, int AttackID, bool IsNeedNewAttackID)
{
    public static AttackComponent Fresh => new(0f, Entity.Null, 1, true);
}

/// <summary>A human who is on the way: prepared after 1.3 s, spawned after 1.5 s.</summary>
public record struct HumanPendingSpawn(int HumanID, bool IsPlayer, double AddTime, bool IsPrepare, FormationPoint Point) : IBufferElement;

/// <summary>Marks a scene object as a human of the squad.</summary>
public abstract class BaseHumanAuthoring : Component;

/// <summary>A human template: how it fights, and the parts it fights with.</summary>
public sealed class HumanAuthoring : BaseHumanAuthoring
{
    public bool IsMeleeAttack;
    public SceneObject? Bullet;
    public SceneObject? ShootPoint;
    public SceneObject? BulletShellEffect;
    public SceneObject? SlashEffect;
    public SceneObject? DamageOverTimeEffect;
}

internal sealed class HumanBaker : Baker<HumanAuthoring>
{
    protected override void Bake(HumanAuthoring source)
    {
        var shadow = EntityOf(source.Object.Children.FirstOrDefault(child => child.Name == "Shadow"));
        var human = new HumanComponent { IsMeleeAttack = source.IsMeleeAttack, Shadow = shadow, AttackEffect = EntityOf(source.SlashEffect) };
        if (!source.IsMeleeAttack)
        {
            var bullet = source.Bullet ?? throw new InvalidOperationException($"The shooter \"{source.Object.Name}\" has no bullet.");
            human = human with
            {
                Bullet = EntityOf(bullet),
                BulletScale = bullet.WorldPose.Scale,
                ShootPoint = EntityOf(source.ShootPoint),
                BulletShellEffect = EntityOf(source.BulletShellEffect),
                DamageOverTimeEffect = EntityOf(source.DamageOverTimeEffect),
            };
        }
        Add(human);
        AddBuffer<HPChangeComponent>();
        Add<LiveTag>();
        Add(AttackComponent.Fresh);
    }
}
