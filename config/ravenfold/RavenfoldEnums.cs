namespace cfg;

/// <summary>How a human attacks.</summary>
public enum EAttack { MeleeTarget, Bullet, Range, DamageOverTime, Spell }

/// <summary>What a buff does, as bits that one field combines.</summary>
public enum EBuff { Property = 1, Stun = 2, Damage = 4 }

/// <summary>What picking an item up does.</summary>
public enum EItemRF { Coin, Chest, BuffPoition, CollectCoin, Useable }

/// <summary>How rare a human's card is.</summary>
public enum EQuality { C, B, A, S, SSS, None }

/// <summary>The shape of an area attack.</summary>
public enum EShape { Cube, Cone, Circle }

/// <summary>What using an item does.</summary>
public enum EUseableItemRF { None, CatchBall, SummonBoss, Vehicle }
