using Content;
using Desktop;
using EscapeLab;
using EGameplay = cfg.EGameplay;

namespace Tools;

/// <summary>
/// Whole frames of the laboratory in the real window, from where the view is longest: the end of a room, looking through two
/// doorways into the rooms beyond, with zombies coming.
/// </summary>
public sealed class EscapeLabDrawBenchmark : Benchmark
{
    const int Zombies = 8;
    const int WarmUpFrames = 30;
    const int Frames = 100;

    public override string Name => "escapelab_draw";

    public override IEnumerable<Measurement> Run() => Viewing.InWindow(1280, 720, window => new[] { Measure(window) });

    Measurement Measure(GameWindow window)
    {
        using var run = GameRun.In(EGameplay.EscapeLab);
        var game = Scenes.Find<GamePlay>()!;
        run.RunUntil(() => game.Player.Object.IsActiveInHierarchy);
        var player = game.Player.Object;
        var eye = LabScene.CentreOf(1, 0) + new Vector3(0.4f, 0, -LabScene.RoomSize / 2 + 0.8f);
        for (var i = 0; i < Zombies; i++)
            game.Spawner.SpawnZombie(eye + new Vector3(i % 2 == 0 ? -1.2f : 1.2f, 0, 6f + i * 4f));

        // The player stands still and looks down the rooms; zombies that come too near are felled, so that the view holds.
        void Hold()
        {
            (player.Position, player.Rotation) = (eye, Quaternion.Identity);
            foreach (var zombie in game.Spawner.Living.ToList())
            {
                if (Vector3.Distance(zombie.Object.Position, eye) < 3f)
                    zombie.UnderDamage(100);
            }
        }
        void Frame()
        {
            run.Host.Frame(1f / 60f);
            window.Draw(run.Host);
            window.Present(holdToFrameRate: false);
        }
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Hold();
            Frame();
        }

        // Software OpenGL spreads over every core, so on a busy machine the processor time says more than the clock.
        var before = Environment.CpuUsage.TotalTime;
        var measured = Measure(Zombies, Frame, samples: Frames, warmUp: 0, prepare: Hold);
        var processorMs = (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / Frames;
        return measured with
        {
            Extra = $"cpu_ms={processorMs:0} draw_calls={window.DrawCalls} triangles={window.Triangles} errors={run.Errors.Count}",
        };
    }
}
