namespace cfg;

/// <summary>The kinds of roulette prize.</summary>
public enum ERouletteItem { SoldierCard, Oil }
