using cfg;
using Tools;

namespace Castle.Tests;

/// <summary>The real game with the baked content and a data folder of its own, played into the walled town.</summary>
internal sealed class Town : IDisposable
{
    public TempFolder Data { get; } = new();

    public GameRun Run { get; private set; } = null!;

    public static World World => Host.Get<World>();

    public Entity Player => World.SingletonEntity<PlayerTag>();

    public string SavedSettings => File.ReadAllText(Data[SettingsStore.FileName]);

    /// <summary>Starts the game, after quitting the run before, and walks into the town.</summary>
    public GameRun Enter(Action? beforeEntering = null)
    {
        Run?.Dispose();
        Run = GameRun.AtMenu(GameRun.Options with { DataFolder = Data.Path });
        beforeEntering?.Invoke();
        Run.Enter(EGameplay.Castle);
        Run.RunUntil(() => World.Any<PlayerTag>() && World.Any<EnemyComponent>());
        return Run;
    }

    public Entity NearestZombie()
    {
        var at = World.Get<LocalTransform>(Player).Position;
        return World.Query<LocalTransform>().With<EnemyComponent>().With<LiveTag>().Entities.ToList()
            .MinBy(zombie => Vector3.Distance(World.Get<LocalTransform>(zombie).Position, at));
    }

    public void Dispose()
    {
        Run?.Dispose();
        Data.Dispose();
    }
}
