namespace Castle;

/// <summary>The numbers that the Castle mode's systems share.</summary>
public static class CastleConst
{
    public const int PlayerDefaultHP = 100;
    public const int DefaultHP = 100;
    public const float DefaultSoundDistance = 25f;
    public const float NoramlAniMoveSpeed = 1f;
    public const float MaxAniMoveSpeed = 2f;
}

/// <summary>The numbers that the Castle clips carry at the moments when a weapon starts and stops striking.</summary>
public static class AniEventConst
{
    public const int EnableWeaponCollide = 100;
    public const int DisableWeaponCollide = 101;
}

/// <summary>The event that a place of the town announces when the player walks into it or out of it.</summary>
public enum EPlayerTrigger
{
    EnableHireBtn = 3000,
    EquipUpgradeBtn = 3001,
    BaoziShop = 3002,
}

/// <summary>The event ids of the Castle mode.</summary>
public static class CastleEvent
{
    public const int HireMember = 3100;
    public const int SwitchWeapon = 3200;
    public const int KillEnemy = 3201;
    public const int BagUpdateItem = 3203;
    public const int StrengthUpdate = 3204;
    public const int CoinUpdate = 3205;
    public const int PlayerRelive = 3206;
    public const int ADRewardRelive = 3300;

    public static int PickItems = 3202;
}
