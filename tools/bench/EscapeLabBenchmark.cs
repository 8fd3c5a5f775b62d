using EscapeLab;
using EGameplay = cfg.EGameplay;

namespace Tools;

/// <summary>
/// A frame of the laboratory while forty zombies chase the player along their paths from the far side, without drawing.
/// </summary>
public sealed class EscapeLabBenchmark : Benchmark
{
    const int Count = 40;
    const float LapSeconds = 12f;
    const float LapRadius = 5f;
    const float FarAway = 15f;

    public override string Name => "escapelab";

    public override IEnumerable<Measurement> Run()
    {
        using var run = GameRun.In(EGameplay.EscapeLab);
        var game = Scenes.Find<GamePlay>()!;
        run.RunUntil(() => game.Player.Object.IsActiveInHierarchy);

        // They come from the far corridors, so that their ways lead through rooms and none arrives while it is timed.
        var far = Scenes.Find<SpawnPointManager>()!.GetRandomTransform(ESpawnPoint.Zombie, int.MaxValue)
            .Where(point => point.Position.XZ.Length() > FarAway).ToList();
        Vector3 Start(int index) => far[index % far.Count].Position + new Vector3(index / far.Count * 0.4f, 0, 0);
        for (var i = 0; i < game.Spawner.ZombieCount; i++)
            game.Spawner.Living[i].Object.Position = Start(i);
        while (game.Spawner.ZombieCount < Count)
            game.Spawner.SpawnZombie(Start(game.Spawner.ZombieCount));

        // Every zombie has seen the player and never forgets; the player runs laps of the middle room.
        foreach (var zombie in game.Spawner.Living)
        {
            var blackboard = zombie.Get<BehaviourGraphAgent>().Blackboard;
            ((FloatVariable)blackboard.Find("TargetRememberTime")!).Value = float.MaxValue;
            ((FloatVariable)blackboard.Find("LastSeeTargetTime")!).Value = (float)Time.Now;
        }
        var player = game.Player.Object;
        void Lap()
        {
            var angle = (float)(Time.Now / LapSeconds * MathF.Tau);
            player.Position = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * LapRadius;
        }

        var measurement = Measure(Count, () => run.Host.Frame(1f / 60f), warmUp: 120, prepare: Lap);
        var chasing = game.Spawner.Living.Count(zombie => zombie.Get<PathFollower>().Velocity.Length() > 1f);
        yield return measurement with { Extra = $"chasing={chasing} player_alive={!game.Player.IsDead}" };
    }
}
