namespace EscapeLab.Weapons;

/// <summary>The player's four kinds of weapon.</summary>
public enum WeaponType
{
    Knife = 0,
    Rifle = 1,
    Pistol = 2,
    Grenade = 3,
}

/// <summary>What the weapon manager asks of a weapon.</summary>
public interface IWeapon
{
    void Fire();

    void SetActive(bool b);

    WeaponType Type { get; }

    float GetDamageDistance();

    void TakeOut();

    bool IsAuto { get; }

    void OnChangeCount(int count);

    float Cooldown { get; }

    bool CanFire();

    /// <summary>The picture of what its count counts, a round or a grenade; none for a weapon whose count is never shown.</summary>
    Sprite? AmmoIcon { get; }
}
