using cfg;

namespace Ravenfold;

/// <summary>The properties that buffs can change.</summary>
public enum EProperty { HP, Attack, AttackSpeed, MoveSpeed }

/// <summary>A fighter's combat values.</summary>
public record struct PropertyComponent(float Attack, float AttackCooldown, float AttackDistance, float MoveSpeed, float HP)
{
    const float FollowMoveSpeed = 4f;

    /// <summary>The attack with every buff of the attack property added, whatever the buff's kind.</summary>
    public readonly int GetAttack(Buffer<BuffComponent> buffs)
    {
        var attack = Attack;
        foreach (var buff in buffs)
        {
            if (buff.PropertyType == EProperty.Attack)
                attack += buff.Value;
        }
        return (int)attack;
    }

    public readonly int GetAttack() => (int)Attack;

    public readonly float GetHP() => HP;

    public readonly float GetAttackCooldown() => AttackCooldown;

    public readonly float GetMoveSpeed() => MoveSpeed;

    /// <summary>Every squad member walks back to its slot at the same pace.</summary>
    public readonly float GetFollowMoveSpeed() => FollowMoveSpeed;

    public readonly float GetAttackDistance() => AttackDistance;
}

/// <summary>One active buff of a fighter.</summary>
public record struct BuffComponent(
    EBuff Type, EProperty PropertyType, float Value, float EndTime, float Interval, float LastIntervalEffect, Entity EffectEntity) : IBufferElement;
