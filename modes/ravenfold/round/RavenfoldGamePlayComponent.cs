namespace Ravenfold;

/// <summary>The few decisions of one play that cross system lines: game over, relives, the relive box and a new pawn.</summary>
public record struct RavenfoldGamePlayComponent
{
    public const int StartingRelives = 3;

    public bool LogicDisposing;
    public bool IsGameOver;
    public int ADReliveTimes;
    public bool NeedShowReliveBox;
    public bool IsRelivePlayer;
    public bool IsNeedSpawnNormalPawn;
    public Vector3 SpawnPawnPosition;

    public static RavenfoldGamePlayComponent Start => new() { LogicDisposing = true, ADReliveTimes = StartingRelives };
}

/// <summary>Puts the round state into the world.</summary>
public sealed class GameStateAuthoring : Component;

internal sealed class GameStateBaker : Baker<GameStateAuthoring>
{
    public override Placement Placement => Placement.Fixed;

    protected override void Bake(GameStateAuthoring source) => Add(RavenfoldGamePlayComponent.Start);
}
