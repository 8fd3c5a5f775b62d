/// <summary>Marks a dead pawn whose relive box has been asked for and not yet answered.</summary>
public struct RelivePendingTag;
