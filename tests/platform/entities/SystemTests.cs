/*
 * Checks when entity systems start, stop and see one another's writes. The tests drive a Host
 * frame by frame while private systems note events in a List<string> obtained through Host.Get,
 * the same list the tests compare at the end. The host field must stay first, since the lookups
 * after it depend on a running Host.
 */
namespace Platform.Tests.Entities;

public sealed class SystemTests : IDisposable
{
    readonly Host host = new();
    readonly World world = Host.Get<World>();
    readonly List<string> diary = Host.Get<List<string>>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASystemStartsAndStopsWithItsRequirementAndItsGroup()
    {
        var mode = world.Group(Stage.Simulation).Add<ModeGroup>();
        mode.Add<Diarist>();
        // Without a Health entity the Diarist is created but not started. The entity made next
        // brings start and update, then a further update. Switching the group off and on gives
        // stop, then start and update; destroying the entity gives stop, and disposing the host
        // destroy.
        host.Frame(0.01f);
        var needed = world.CreateWith(new Health(1));
        host.Frame(0.01f);
        host.Frame(0.01f);
        mode.Enabled = false;
        host.Frame(0.01f);
        mode.Enabled = true;
        host.Frame(0.01f);
        world.Destroy(needed);
        host.Frame(0.01f);
        host.Dispose();

        Assert.Equal("create start update update stop start update stop destroy", string.Join(' ', diary));
    }

    [Fact]
    public void EachBufferLandsAtItsPlaceInTheFrameAndAnErrorStopsNothing()
    {
        world.CreateWithBuffer<Hit>();
        world.Group(Stage.Last).Add<Reader>();
        world.Group(Stage.Simulation).Add<FailingWriter>();
        world.Group(Stage.Simulation).Add<Reader>();
        world.Group(Stage.FixedStep).Add<StepWriter>();

        host.Frame(Clock.FixedStep * 2);

        // Two fixed steps each append 60, the steps per second. The Simulation reader also sees
        // the 1 sent through Commands just before it; the 2 sent to EndOfSimulation shows only in
        // Last. Both survive the writer's exception.
        Assert.Equal(["60 60 1", "60 60 1 2"], diary);
        Assert.Contains("broken", Assert.Single(host.Errors.Messages));
    }

    sealed class ModeGroup : SystemGroup;

    sealed class Diarist : EntitySystem
    {
        readonly List<string> diary = Host.Get<List<string>>();

        protected override void OnCreate()
        {
            Require<Health>();
            diary.Add("create");
        }

        protected override void OnStart() => diary.Add("start");

        protected override void OnUpdate() => diary.Add("update");

        protected override void OnStop() => diary.Add("stop");

        protected override void OnDestroy() => diary.Add("destroy");
    }

    sealed class StepWriter : EntitySystem
    {
        protected override void OnUpdate() =>
            EndOfFixedStep.Append(SingletonEntity<Hit>(), new Hit((int)MathF.Round(1 / DeltaTime)));
    }

    sealed class FailingWriter : EntitySystem
    {
        protected override void OnUpdate()
        {
            EndOfSimulation.Append(SingletonEntity<Hit>(), new Hit(2));
            Commands.Append(SingletonEntity<Hit>(), new Hit(1));
            throw new InvalidOperationException("broken");
        }
    }

    sealed class Reader : EntitySystem
    {
        protected override void OnUpdate() =>
            Host.Get<List<string>>().Add(string.Join(' ', SingletonBuffer<Hit>().ToArray().Select(hit => hit.Damage)));
    }
}
