namespace Defense;

/// <summary>Where a zombie died or broke through, and the soldier card it carried (0 for none).</summary>
public sealed record ZombieDeadData(Vector3 Position, int DropCard);

/// <summary>The level and round that the display shows, and whether the next round is being waited for.</summary>
public sealed record LevelLabelData(int Level, int Round, bool IsInNextRoundProcess);

/// <summary>A soldier type's new stars; 0 stars means a new card.</summary>
public sealed record UpgradeSoldierUserData(int SoldierID, int Star);
