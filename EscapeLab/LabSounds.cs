/*
 * Integer ids that callers hand to SoundManager.PlaySound to choose a sound. As constants they are
 * copied into the calling code when it is compiled, so a changed number must match its table row
 * and every assembly using it must be rebuilt.
 */
namespace EscapeLab;

/// <summary>The rows of the sound table that the laboratory plays.</summary>
public static class LabSounds
{
    public const int ZombieDeath = 1009;
    public const int PlayerDeath = 1010;
    public const int ZombieGrowl = 1012;
    public const int PlayerHurt = 1018;
    public const int GrenadeBounce = 1030;
    public const int Explosion = 1031;
    public const int Jump = 1046;
    public const int Land = 1047;
    public const int GrenadePin = 1049;
    public const int NothingToSwitch = 1050;
    /// <summary>
    /// Shared by the chase cry and the scream at a first sighting, so a new row here changes both.
    /// </summary>
    public const int ZombieChase = 1051;
    public const int ZombieBite = 1052;
    public const int ZombieAlert = 1053;
    public const int WeaponPickedUp = 1054;
    public const int FleshHit = 1055;
    public const int LampFlicker = 1056;
    public const int Throw = 1029;

    // The laboratory's own, in its sound sheet.
    public const int Footstep = 1701;
    public const int KnifeSwing = 1702;
    public const int PistolShot = 1703;
    public const int RifleShot = 1704;
    public const int Holster = 1705;
    public const int Draw = 1706;
    public const int Ricochet = 1707;
}
