namespace Defense;

/// <summary>Where the zombie waves stand: sending a round, waiting for the next round, or waiting for the next level.</summary>
public enum ESpawnState
{
    NextCount = 0,
    NextRound = 1,
    NextLevel = 2,
}

/// <summary>The state of one battle: whether its logic runs, how far the waves have come, and how many zombies broke through.</summary>
public record struct GameStateComponent()
{
    public bool LogicDisposing = true;
    public bool IsGameOver;
    public ESpawnState SpawnState = ESpawnState.NextCount;
    public double NextSpawnTime;
    public int CurrentLevel = 1;
    public int CurrentRound;
    public int NeedSpawnCount;
    public double LastSpawnTime;
    public double LevelCompleteTime = -1;
    public int IntruderCount;
    public int CardDrop;
    public bool NeedResetLevelConfig = true;
    public bool DebugForceContinue;

    const float CardChance = 0.6f;

    public void EnterNextLevelState(double now)
    {
        SpawnState = ESpawnState.NextLevel;
        LevelCompleteTime = now;
    }

    public void OnSpawn(double now)
    {
        LastSpawnTime = now;
        NeedSpawnCount--;
    }

    /// <summary>The level's card for a zombie about to be sent: the last zombie of the level always takes one still left.</summary>
    public int GetDropCard(bool bLastItemInLevel, float randomNum)
    {
        if (CardDrop == 0 || !(bLastItemInLevel || randomNum > CardChance))
            return 0;
        var card = CardDrop;
        CardDrop = 0;
        return card;
    }
}

/// <summary>The oil that the battle's cards are paid with.</summary>
public record struct GameStateOilComponent(int Count);

/// <summary>One sound asked for in this frame; the sound system plays them together.</summary>
public record struct SoundBuffComponent(int SoundID) : IBufferElement;

/// <summary>Marks the object that carries the battle's state.</summary>
public sealed class GameStateAuthoring : Component;

internal sealed class GameStateBaker : Baker<GameStateAuthoring>
{
    public override Placement Placement => Placement.None;

    protected override void Bake(GameStateAuthoring source)
    {
        Add(new GameStateComponent());
        Add(new GameStateOilComponent(0));
        AddBuffer<SoundBuffComponent>();
    }
}
