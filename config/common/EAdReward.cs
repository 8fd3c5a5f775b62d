namespace cfg;

/// <summary>What a watched reward video gives: an item, or twice the prize.</summary>
public enum EAdReward { AddItem, Double }
