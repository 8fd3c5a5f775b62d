namespace EscapeLab;

/// <summary>Hit points that never fall below 0 nor rise above the most.</summary>
public sealed class HealthComponent : Component
{
    int currentHP = 100;
    int maxHP = 100;

    public HealthComponent Init(int hp)
    {
        currentHP = maxHP = Math.Max(1, hp);
        return this;
    }

    /// <summary>A negative amount is ignored.</summary>
    public void TakeDamage(int damage)
    {
        if (damage >= 0)
            currentHP = Math.Max(0, currentHP - damage);
    }

    /// <summary>A negative amount is ignored.</summary>
    public void Heal(int amount)
    {
        if (amount >= 0)
            currentHP = Math.Min(maxHP, currentHP + amount);
    }

    public bool IsDead() => currentHP <= 0;

    /// <summary>Ignored unless positive; the current hit points follow when asked to, or when they would be more than the most.</summary>
    public void SetMaxHP(int value, bool reset)
    {
        if (value <= 0)
            return;
        maxHP = value;
        if (reset || value < currentHP)
            currentHP = value;
    }

    public int GetCurrentHP() => currentHP;

    public int GetMaxHP() => maxHP;
}
