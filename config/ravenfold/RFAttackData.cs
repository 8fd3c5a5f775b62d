namespace cfg;

/// <summary>One attack of a Ravenfold human.</summary>
public sealed class RFAttackData(TableNode row) : RecordBase
{
    /// <summary>Counted from 1, it selects both the animation and the attack's weight.</summary>
    public readonly int AniIndex = row.Int(nameof(AniIndex));
    public readonly EAttack AttackType = (EAttack)row.Int(nameof(AttackType));
    public readonly int Damage = row.Int(nameof(Damage));
    public readonly float Distance = row.Float(nameof(Distance));
    public readonly float Force = row.Float(nameof(Force));
    public readonly float AttackDuring = row.Float(nameof(AttackDuring));
    public readonly bool IsAreaofEffect = row.Bool(nameof(IsAreaofEffect));
    public readonly EShape RangeShape = (EShape)row.Int(nameof(RangeShape));

    /// <summary>The size of the shape: two numbers, missing ones counting as 0.</summary>
    public readonly IReadOnlyList<float> RangeParams = row.Floats(nameof(RangeParams));
    public readonly int AttackSound = row.Int(nameof(AttackSound));
    public readonly int StartSound = row.Int(nameof(StartSound));

    public static RFAttackData DeserializeRFAttackData(TableNode row) => new(row);
}
