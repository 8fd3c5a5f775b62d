/*
 * Defines the state that BossSystem keeps for each boss and bakes it from the template together
 * with health, damage and physics effects. State is the wanted step and PreState the one last
 * entered; BossSystem compares them to notice a change.
 */
namespace Ravenfold;

/// <summary>What the boss is doing.</summary>
public enum EBossState { Idle, Back, Seek, Attack, Attacking, Follow, ForceFollow }

/// <summary>The boss's mind: its target, its home, its hands and which side it is on.</summary>
public record struct BossBrainComponent(
    Entity Target, Vector3 StartPosition, double LastQueryTarget, Entity LeftHand, Entity RightHand, EBossState State, EBossState PreState,
    double LastAttackTime, bool IsHumanCamp, Entity SpecialAttackEffect);

/// <summary>A boss template.</summary>
public sealed class BossAuthoring : Component
{
    public SceneObject? LeftHand;
    public SceneObject? RightHand;
    public int HP;
    public float Damage;
    public float AttackCooldown;
    public float AttackDistance;
    public SceneObject? SpecialAttackEffect;
}

internal sealed class BossBaker : Baker<BossAuthoring>
{
    const float BarHeight = 5f;

    protected override void Bake(BossAuthoring source)
    {
        // StartPosition is baked as the origin and BossSystem only reads it, so a boss's home is
        // the origin unless it is written after baking. Both states start as Idle, so the first
        // update enters and leaves nothing.
        Add(new BossBrainComponent(
            Entity.Null, Vector3.Zero, 0, EntityOf(source.LeftHand), EntityOf(source.RightHand), EBossState.Idle, EBossState.Idle, 0,
            false, EntityOf(source.SpecialAttackEffect)));
        Add<LiveTag>();
        AddBuffer<HPChangeComponent>();
        Add(new HPComponent(source.HP));
        Add(new HumanUIComponent { Offset = new Vector3(0f, BarHeight, 0f) });
        Add(new PropertyComponent(source.Damage, source.AttackCooldown, source.AttackDistance, 0f, source.HP));
        Add(new InvincibleComponent(0));
        Add(new PhysicsEffectComponent());
    }
}
