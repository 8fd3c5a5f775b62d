namespace EscapeLab;

/// <summary>What a marker in the laboratory is for.</summary>
public enum ESpawnPoint
{
    CommonPawn = 0,
    Player = 1,
    Zombie = 2,
    Prop = 4,
}

/// <summary>A marker where the player, a zombie or a floor item may appear.</summary>
public sealed class SpawnPoint : Component
{
    public ESpawnPoint Type { get; set; }
}
