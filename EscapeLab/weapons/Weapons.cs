namespace EscapeLab.Weapons;

/// <summary>A blade that strikes what is within 5 m in front; its clip says when.</summary>
public sealed class Knife : WeaponBase
{
    public override WeaponType Type => WeaponType.Knife;
    public override bool IsAuto => false;
    public override int Damage => 25;
    public override float Cooldown => 1f;

    public override float GetDamageDistance() => 5f;

    public override void Fire()
    {
        ani.Trigger(LabRandom.Range(0, 2) == 0 ? "Fire1" : "Fire2");
        PlayFireSound();
        startFireTime = Time.Now;
    }
}

/// <summary>Fires while the trigger is held.</summary>
public sealed class Rifle : WeaponBase
{
    public override WeaponType Type => WeaponType.Rifle;
    public override bool IsAuto => true;
    public override int Damage => 35;
    public override bool HasBulletDecal => true;
}

/// <summary>One shot a press.</summary>
public sealed class Pistol : WeaponBase
{
    public override WeaponType Type => WeaponType.Pistol;
    public override bool IsAuto => false;
    public override int Damage => 35;
    public override float Cooldown => 0.3f;
    public override bool HasBulletDecal => true;
}
