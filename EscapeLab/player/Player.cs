/*
 * Keeps the hit points and turns damage into events, sounds and death. OnWake hides the object,
 * and Init places it and shows it. Hits come in through UnderDamage, which explosions also use; at
 * zero or below it calls OnDeath, and the IsDead flag set there makes later hits return early.
 */
namespace EscapeLab;

/// <summary>The player's hit points, death and noise; it keeps its object hidden until the game places it.</summary>
public sealed class Player : Component, IExplosionTarget
{
    const float SoundReach = 10f;

    [Serialized] int hp = 100;

    public NoiseComponent NoiseComp { get; private set; } = new();

    public bool IsDead { get; private set; }

    public int HP => hp;

    public SceneObject transform => Object;

    public void Init(Vector3 position)
    {
        Object.Position = position;
        Object.Active = true;
    }

    public void UnderDamage(int value)
    {
        if (IsDead)
            return;
        // The event is fired before hp is lowered, and also for a hit of zero.
        GameEntry.Event.Fire(this, Const.Event.PlayerUnderAttack);
        if (value >= 0)
            hp -= value;
        if (hp <= 0)
            OnDeath();
        else
            SoundManager.Instance.PlaySound(LabSounds.PlayerHurt, Object.Position, SoundReach);
    }

    public void OnDeath()
    {
        IsDead = true;
        SoundManager.Instance.PlaySound(LabSounds.PlayerDeath, Object.Position, SoundReach);
        GameEntry.Event.Fire(this, Const.Event.PlayerDeath, Object.Position);
    }

    /// <summary>
    /// The cast drops the fraction, so 19.9 costs 19 points; the centre and the force play no part.
    /// </summary>
    public void ExplosionEffect(float damage, Vector3 center, float force) => UnderDamage((int)damage);

    protected override void OnWake()
    {
        Object.Active = false;
        IsDead = false;
        NoiseComp = new NoiseComponent();
    }
}
