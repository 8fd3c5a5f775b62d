using cfg;
using Ravenfold;
using Shell;

namespace Tools;

/// <summary>Whole frames of a Ravenfold fight without a window: a squad of 60 against a horde that stands around it.</summary>
public sealed class RavenfoldBenchmark : Benchmark
{
    const int Humans = 60;
    const int Enduring = 1_000_000;

    public override string Name => "ravenfold";

    public override IEnumerable<Measurement> Run()
    {
        foreach (var zombies in new[] { 500, 2000 })
        {
            using var run = GameRun.In(EGameplay.Ravenfold, GameRun.OptionsFor(1));
            var world = Host.Get<World>();
            GameEntry.Event.Fire(this, Const.Event.SpawnHuman, Enumerable.Range(0, Humans - 2).Select(i => 1 + i % 8).ToList());
            run.Run(2f);
            var spawner = world.GetSystem<ZombieSpawnerSystem>();
            var random = RandomComponent.FromSeed(5);
            for (var i = 0; i < zombies; i++)
            {
                var angle = random.NextFloat(0f, MathF.Tau);
                var distance = random.NextFloat(8f, 40f);
                spawner.SpanwZombie(1 + i % 3, new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance), ERFZombieBehaviour.AttackPlayer, ref random);
            }

            // In play the rounds come seconds apart, so the zombies' strikes, once a second each, fall on different frames.
            foreach (var (_, attack) in world.Query<ZombieAttackComponent>())
                attack.Ref.LastAttackTime = random.NextFloat(0f, 1f) + (float)world.Elapsed;

            // Nobody falls, so that every frame measured has the whole fight in it.
            foreach (var (_, hp) in world.Query<HPComponent>())
                hp.Ref.Value = Enduring;
            foreach (var (_, property) in world.Query<PropertyComponent>())
                property.Ref.HP = Enduring;
            world.GetSystem<ZombieSpawnerSystem>().Enabled = false;
            var squad = world.Query<HumanComponent>().With<LiveTag>().Count;
            var census = $"humans={squad} zombies={world.Query<RFZombieComponent>().With<LiveTag>().Count}";
            // The horde needs some seconds to close in; the frames measured are those of the fight.
            yield return Measure(zombies, run.Frame, samples: 300, warmUp: 600) with { Extra = census };

            // The same frames without the mode's own systems: what the platform's movement, physics and poses cost.
            SystemManager.Instance.EnableSystemGroup<RFSystemGroup>(false);
            yield return Measure(zombies, run.Frame, samples: 100, warmUp: 30) with { Name = "ravenfold-platform", Extra = census };
        }
    }
}
