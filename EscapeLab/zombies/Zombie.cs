/*
 * Joins a zombie's health, animation, ragdoll, path and behaviour graph. Weapon hits enter through
 * UnderAttack and blasts through ExplosionEffect; both lead to UnderDamage, which calls Dead when
 * the hit points reach 0. Dead shuts down what moves the body, frees the ragdoll, and tells the
 * state channel, the callback and the game's event. OnWake must run before any damage, since it
 * supplies the health component.
 */
using EscapeLab.AI;
using static ECS.Const;

namespace EscapeLab;

/// <summary>A laboratory zombie: it bleeds, dies into a ragdoll, exclaims when it hears the player, and bites.</summary>
public sealed class Zombie : Behaviour, IExplosionTarget
{
    /// <summary>
    /// Must match the blackboard variable's name; otherwise stateChannel stays null and the state
    /// messages are skipped.
    /// </summary>
    public const string ChannelName = "Character State Event Channel";
    const int BiteDamage = 20;
    const float BiteReach = 2f;

    [Serialized] ParticleEmitter? exclam;
    [Serialized] SceneObject attackTransform = null!;
    Animator ani = null!;
    HealthComponent healthComp = null!;
    CharacterStateEventChannel? stateChannel;
    Action<Zombie>? onDeath;
    Player? player;

    public double DeathTime { get; private set; }

    public bool IsDead => healthComp.IsDead();

    public SceneObject transform => Object;

    public HealthComponent Health => healthComp;

    public void Init(Action<Zombie> deathCallback)
    {
        onDeath = deathCallback;
        Object.Active = true;
    }

    public void UnderAttack(int damage, Vector3 hitPoint)
    {
        if (healthComp.IsDead())
            return;
        LabEffects.Show(LabEffects.Blood, hitPoint);
        SoundManager.Instance.PlaySound(LabSounds.FleshHit, hitPoint, 25f);
        UnderDamage(damage);
        stateChannel?.SendEventMessage(CharacterState.Hit);
    }

    public void UnderDamage(int damage)
    {
        // Later hits on a body stop here, so they do not run Dead and its callback again.
        if (healthComp.IsDead())
            return;
        healthComp.TakeDamage(damage);
        if (healthComp.GetCurrentHP() <= 0)
            Dead();
    }

    /// <summary>
    /// The cast drops the fraction. With the grenade's default values, a zombie 6.5 m away takes
    /// 125 and dies from a full 100; at 9.75 m the 62.5 becomes 62.
    /// </summary>
    public void ExplosionEffect(float damage, Vector3 center, float force) => UnderDamage((int)damage);

    public void Dead()
    {
        Get<BehaviourGraphAgent>().Enabled = false;
        // The animator stops before the limbs are let go, or it would go on posing them against
        // the fall.
        ani.Enabled = false;
        Get<RagdollComponent>().EnableRagdoll();
        DeathTime = Time.Now;
        stateChannel?.SendEventMessage(CharacterState.Dead);
        Get<CharacterMotor>().Enabled = false;

        // The body falls where it was struck, not along the rest of its path.
        Get<PathFollower>().CanMove = false;
        onDeath?.Invoke(this);
        SoundManager.Instance.PlaySound(LabSounds.ZombieDeath, Object.Position, 35f);
        GameEntry.Event.Fire(this, Const.Event.KillZombie);
    }

    public void Exclam()
    {
        exclam?.Play();
        SoundManager.Instance.PlaySound(LabSounds.ZombieAlert, Object.Position, 10f);
    }

    /// <summary>The moment of the bite, raised by its clip.</summary>
    public void OnAttackEvent()
    {
        SoundManager.Instance.PlaySound(LabSounds.ZombieBite, Object.Position, 10f);
        var from = attackTransform.Position;
        // The bite lands only if a 2 m ray meets the human layer; the player is looked up on the
        // first such hit and kept.
        if (Physics.World.CastRay(from, from + attackTransform.Forward * BiteReach, QueryFilter.Layers(HumanLayer), out _))
            (player ??= Scenes.Find<Player>(includeInactive: true))?.UnderDamage(BiteDamage);
    }

    protected override void OnWake()
    {
        ani = Get<Animator>();
        healthComp = Get<HealthComponent>().Init(100);
        stateChannel = Get<BehaviourGraphAgent>().Blackboard.Find(ChannelName)?.BoxedValue as CharacterStateEventChannel;
    }

    // The gait follows the speed at which the path is walked.
    protected override void OnUpdate()
    {
        if (!healthComp.IsDead())
            ani.SetFloat("Speed", Get<PathFollower>().Velocity.Length());
    }
}
