namespace Defense;

/// <summary>What every unit placed from a card has: the id of its row in the unit table.</summary>
public abstract class BaseHumanAuthoring : Component
{
    public int ID;
}

/// <summary>A unit that attacks: it shoots, stabs, throws or strikes along its road.</summary>
public sealed class SoldierAuthoring : BaseHumanAuthoring
{
    public bool IsMeleeAttack;
    public SceneObject? Bullet;
    public SceneObject? ShootPoint;
    public SceneObject? BulletShellEffect;
    public SceneObject? GroundEffect;
    public bool IsThrow;
    public SceneObject? ThrowObject;
    public SceneObject? ThrowPoint;
}

/// <summary>A soldier's type, stars and the templates and points of its attack.</summary>
public record struct SoldierComponent
{
    public int ID;
    public int Star;
    public Entity Bullet;
    public float BulletScale;
    public Entity BulletShellEffect;
    public Entity ShootPoint;
    public Entity ThrowPoint;
    public bool IsMeleeAttack;
    public Entity GroundEffect;
    public Entity ThrowObject;
}

/// <summary>When a soldier last attacked and threw, and whether its loop attack runs.</summary>
public record struct SoldierAttackComponent()
{
    /// <summary>-1 until its first update.</summary>
    public double LastAttackTime = -1;
    public bool IsLoopAttacking;
    public bool IsLoopAttackEffect;
    public float LastDamageOverTimeEffect;
    public float LastThrowTime;
}

/// <summary>Set when a thrown body hits the soldier.</summary>
public record struct SoldierCollideData(bool IsSmashed, Vector3 SmashVelocity);

/// <summary>Marks where a soldier's bullets leave.</summary>
public struct ShootPointComponent;

/// <summary>Marks the muzzle or the hand that bullets and thrown objects leave from.</summary>
public sealed class ShootPointAuthoring : Component;

internal sealed class SoldierBaker : Baker<SoldierAuthoring>
{
    protected override void Bake(SoldierAuthoring source)
    {
        Add(new SoldierComponent
        {
            ID = source.ID,
            Bullet = EntityOf(source.Bullet),
            BulletScale = source.Bullet?.WorldPose.Scale ?? 1f,
            BulletShellEffect = EntityOf(source.BulletShellEffect),
            ShootPoint = EntityOf(source.ShootPoint),
            ThrowPoint = EntityOf(source.ThrowPoint),
            IsMeleeAttack = source.IsMeleeAttack,
            GroundEffect = EntityOf(source.GroundEffect),
            ThrowObject = EntityOf(source.ThrowObject),
        });
        Add(new SoldierAttackComponent());
        Add(new SoldierCollideData());
        Add(new HPComponent(100));
        Add(new TargetComponent(Entity.Null));
        Add<LiveTag>();
        AddBuffer<HPChangeComponent>();
    }
}

internal sealed class ShootPointBaker : Baker<ShootPointAuthoring>
{
    protected override void Bake(ShootPointAuthoring source) => Add<ShootPointComponent>();
}
