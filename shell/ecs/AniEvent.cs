/*
 * Fixes the numbers by which moments in animation clips are told apart, so that a system can
 * compare the number it is given with a name. No two names share a value; the values run from 10
 * to 30, with 24 and 25 unassigned.
 */
namespace ECS;

/// <summary>The numbers of the moments in clips that the systems react to.</summary>
public static class AniEvent
{
    public const int ZombiePick = 10;
    public const int ZombieThrow = 11;
    public const int SoldierShoot = 12;
    public const int ZombieAttack = 13;
    public const int MoveAttack = 14;
    public const int SoldierMeleeAttack = 15;
    public const int SoldierThrow = 16;
    public const int DigSound = 17;
    public const int StartShoot = 18;
    public const int TushiSkill = 19;
    public const int AttackEffectStart = 20;
    public const int SpecialAttackStep2 = 21;
    public const int SpellSpawnSkill = 22;
    public const int MinerSound = 23;
    public const int BossAttackLeftHandStart = 26;
    public const int BossAttackLeftHandDone = 27;
    public const int WalkSound = 28;
    public const int BossSpellAttack = 29;
    public const int PlayerThrowItem = 30;
}
