/*
 * Splits a shot into two moments for the weapons built on it. Fire starts the animation, sound,
 * particles, lights and cooldown clock; OnFireEvent, raised by the clip or directly by Fire, casts
 * the centre ray and applies the hit. WeaponManager asks CanFire before Fire and keeps the
 * ammunition, so no rounds are counted here. OnWake gathers the player, animator and flash lights
 * that the other methods rely on, then calls Init for the subclass.
 */
namespace EscapeLab.Weapons;

/// <summary>A weapon in the player's hands: it animates, sounds and flashes when fired, and strikes what the centre ray meets.</summary>
public abstract class WeaponBase : Component, IWeapon
{
    const float SoundReach = 20f;
    const float DecalSoundReach = 15f;
    const float MinFirePitch = 1f;
    const float MaxFirePitch = 1.075f;

    [Serialized] int takeInClip;
    [Serialized] int takeOutClip;
    [Serialized] protected int fireAS;
    [Serialized] protected ParticleEmitter[] fireFXs = [];
    [Serialized] protected ForwardRay forwardRay = null!;
    [Serialized] bool veryShortFireAni;
    [Serialized] Sprite? ammoIcon;
    EffectLight[] fireLights = [];
    protected Animator ani = null!;
    /// <summary>
    /// Minus infinity makes the elapsed time infinite, so the first shot passes any cooldown.
    /// </summary>
    protected double startFireTime = double.NegativeInfinity;
    protected Player player = null!;

    public virtual bool HasBulletDecal => false;

    public virtual float Cooldown => 0.5f;

    public abstract WeaponType Type { get; }

    public abstract bool IsAuto { get; }

    public virtual int Damage => 0;

    public Sprite? AmmoIcon => ammoIcon;

    public virtual void Fire()
    {
        ani.Trigger("Fire1");
        PlayFireSound();
        foreach (var effect in fireFXs)
            effect.Play();

        // The flash's light starts again with the flash.
        foreach (var light in fireLights)
            light.Restart();
        // With this set the hit lands within Fire itself; otherwise it waits for the clip's event.
        if (veryShortFireAni)
            OnFireEvent();
        startFireTime = Time.Now;
        // Knife replaces Fire without calling this one, so a stab does not make this noise.
        player.NoiseComp.MakeNoise(2);
    }

    /// <summary>
    /// Automatic weapons pass at once, and WeaponManager.LoopFire spaces their shots instead. For
    /// the pistol, with a cooldown of 0.3 s, a press 0.2 s after a shot fails and one after 0.4 s
    /// passes.
    /// </summary>
    public virtual bool CanFire() => IsAuto || Time.Now - startFireTime >= Cooldown;

    /// <summary>The sound of drawing the weapon, raised by its clip.</summary>
    public void TakeIn()
    {
        if (takeInClip != 0)
            SoundManager.Instance.PlaySound(takeInClip, Object.Position, SoundReach);
    }

    public virtual void TakeOut()
    {
        ani.Trigger("TakeOut");
        if (takeOutClip != 0)
            SoundManager.Instance.PlaySound(takeOutClip, Object.Position, SoundReach);
    }

    /// <summary>
    /// It is the parent that is switched on and off, so a weapon's object must have one.
    /// </summary>
    public virtual void SetActive(bool b) => Object.Parent!.Active = b;

    public virtual float GetDamageDistance() => 1000f;

    /// <summary>The moment of the hit, raised by the clip or at once.</summary>
    public virtual void OnFireEvent()
    {
        if (forwardRay.GetForwardTarget(GetDamageDistance(), out var point, out var normal) is not { } hit)
            return;
        if (hit.GetOrNull<Zombie>() is { } zombie)
            zombie.UnderAttack(Damage, point);
        else if (HasBulletDecal)
        {
            // The decal's OnShow returns this data to the reference pool, so it must not be kept
            // or used again here.
            GameEntry.Entity.ShowEntity<BulletDecalEntity>(EntityIDManager.GenEntityID(), AssetPath.GetEscapeLabEntity("BulletDecalEntity"),
                Const.EntityGroup.Effect, BulletDecalEntity.BulletDecalEntityData.Create(point, normal, null));
            SoundManager.Instance.PlaySound(LabSounds.Ricochet, point, DecalSoundReach);
        }
    }

    public virtual void OnChangeCount(int count) { }

    protected virtual void Init() { }

    // No two shots sound quite alike.
    protected void PlayFireSound() =>
        SoundManager.Instance.PlaySound(fireAS, Object.Position, SoundReach, pitch: LabRandom.Range(MinFirePitch, MaxFirePitch));

    protected override void OnWake()
    {
        player = Scenes.Find<Player>(includeInactive: true)!;
        ani = Get<Animator>();
        fireLights = [.. fireFXs.SelectMany(effect => effect.Object.AllInChildren<EffectLight>(includeInactive: true))];
        Init();
    }
}
