namespace cfg;

/// <summary>The events that a talk box's button can fire.</summary>
public enum ECastleEvent { None = 0, BackToMenu = 104, ADRewardRelive = 3300 }

/// <summary>Materials stack in the bag; each weapon takes a slot.</summary>
public enum ECastleItem { Material, Weapon }

/// <summary>Whether an item can be used from the bag.</summary>
public enum ECastleItemUsetype { None, Edible }

/// <summary>The properties of the player and of weapons.</summary>
public enum ECastleProperty { Attack, AttackSpeed, HP, Strength }
