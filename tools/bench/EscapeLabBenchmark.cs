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
    const float FrameSeconds = 1f / 60f;
    const int RehearsalFrames = 180;

    public override string Name => "escapelab";

    public override IEnumerable<Measurement> Run()
    {
        // In play a chase comes long after the code is compiled to its fastest form; a rehearsal at the pace of play, whose
        // figures are thrown away, gives the measured chase that start, whether it runs alone or after the other benchmarks.
        _ = Chase(rehearsal: true);
        return [Chase(rehearsal: false)];
    }

    Measurement Chase(bool rehearsal)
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

        void Frame() => run.Host.Frame(FrameSeconds);
        var measurement = rehearsal
            ? Measure(Count, () => PlayPaced(Frame), samples: RehearsalFrames, warmUp: 0, prepare: Lap)
            : Measure(Count, Frame, warmUp: 120, prepare: Lap);
        var chasing = game.Spawner.Living.Count(zombie => zombie.Get<PathFollower>().Velocity.Length() > 1f);
        return measurement with { Extra = $"chasing={chasing} player_alive={!game.Player.IsDead}" };
    }

    /// <summary>
    /// Runs a frame and then waits out the rest of it, as the window does in play. The runtime compiles a method to its fastest
    /// form only once it has had a moment without new work, which frames run back to back never give it.
    /// </summary>
    static void PlayPaced(Action frame)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        frame();
        var spare = TimeSpan.FromSeconds(FrameSeconds) - System.Diagnostics.Stopwatch.GetElapsedTime(start);
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
    }
}
