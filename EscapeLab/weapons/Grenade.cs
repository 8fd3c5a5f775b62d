namespace EscapeLab.Weapons;

/// <summary>Hand grenades: the clip pulls the pin and lets go, and the hand shows a grenade while any are left.</summary>
public sealed class Grenade : WeaponBase
{
    const float ThrowImpulse = 5f;

    [Serialized] SceneObject firePoint = null!;
    [Serialized] SceneObject grenadeItem = null!;
    [Serialized] SceneObject handGrenadeObject = null!;
    WeaponManager weaponMgr = null!;
    int throwsUnderWay;

    public override WeaponType Type => WeaponType.Grenade;
    public override bool IsAuto => false;
    public override int Damage => 100;
    public override float GetDamageDistance() => 3.5f;

    // A grenade taken from the count must leave the hand, so the next waits for it.
    public override bool CanFire() => base.CanFire() && throwsUnderWay == 0;

    public override void Fire()
    {
        throwsUnderWay++;
        base.Fire();
    }

    public override void OnFireEvent()
    {
        if (throwsUnderWay == 0)
            return;
        throwsUnderWay--;
        var thrown = grenadeItem.Instantiate(firePoint.Position, Quaternion.Identity);
        thrown.Active = true;
        thrown.Get<RigidBody>().ApplyImpulse(firePoint.Forward * ThrowImpulse);
        OnChangeCount(weaponMgr.GetWeaponCount(WeaponType.Grenade));
    }

    /// <summary>The pin's sound, raised by the clip.</summary>
    public void OnPullPin() => SoundManager.Instance.PlaySound(LabSounds.GrenadePin, Object.Position, 10f);

    /// <summary>A switch cuts the throw short: the grenade stays in the hand, and so in the count.</summary>
    public override void TakeOut()
    {
        KeepUnthrown();
        base.TakeOut();
    }

    public override void SetActive(bool b)
    {
        if (!b)
            KeepUnthrown();
        base.SetActive(b);
    }

    public override void OnChangeCount(int count) => handGrenadeObject.Active = count != 0;

    protected override void Init() => weaponMgr = Object.GetInParents<WeaponManager>()!;

    // The count was taken at the press; a throw that never let go gives it back, and its clip's late moment throws nothing.
    void KeepUnthrown()
    {
        if (throwsUnderWay == 0)
            return;
        weaponMgr.GiveBack(WeaponType.Grenade, throwsUnderWay);
        throwsUnderWay = 0;
        OnChangeCount(weaponMgr.GetWeaponCount(WeaponType.Grenade));
    }
}
