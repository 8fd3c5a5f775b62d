/*
 * Checks that entity jobs give the same world for any number of workers, that command buffers
 * replay correctly, and that a warm world runs without allocating. Most of the load comes from
 * Brawler, a job that changes Health and records spawns and kills in the world's EndOfSimulation
 * buffer, which takes effect when the host runs a frame. Brawl repeats that in a host of its own
 * and returns the outcome as a list. Tally and Vandal test the worker pool and the ban on
 * structural changes inside a job.
 */
namespace Platform.Tests.Entities;

public sealed class JobAndCommandTests : IDisposable
{
    readonly Host host = new();
    readonly World world = Host.Get<World>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OneWorkerOrEightLeaveTheSameWorld()
    {
        var alone = Brawl(workers: 1);

        // Without any spawns the list could hold no more than the 5000 starting entities, so this
        // proves that the fight took place.
        Assert.True(alone.Count > 5000);
        // Compares element by element, so entity ids, hits and their order all have to match.
        Assert.Equal(alone, Brawl(workers: 8));
    }

    [Fact]
    public void EveryPieceIsDoneWhenARunReturnsHoweverQuicklyRunsFollowEachOther()
    {
        using var run = new Host(new HostOptions { Workers = 8 });
        var (workers, tally) = (Host.Get<Workers>(), new Tally(new int[16]));
        for (var round = 1; round <= 2000; round++)
        {
            workers.Run(tally, tally.Counts.Length);
            // A piece still running when Run returns would leave its count one short, and a piece
            // run twice would leave it too high.
            Assert.All(tally.Counts, count => Assert.Equal(round, count));
        }

        // Makes the field's host current again before the inner one is disposed.
        host.MakeCurrent();
    }

    [Fact]
    public void StandInsBecomeEntitiesAlsoInsideValues()
    {
        var (template, owner) = (world.CreateWith(new Health(7)), world.CreateWithBuffer<Hit>());
        var commands = new CommandBuffer(world);

        var weapon = commands.Instantiate(template, LocalTransform.At(1, 2, 3));
        commands.SetParent(weapon, owner);
        commands.Add(owner, new Aim(1f, (true, weapon)));
        commands.Append(owner, new Hit(1, weapon));
        commands.Playback();

        var made = world.Get<Aim>(owner).On.Target;
        Assert.Equal((7, owner, made), (world.Get<Health>(made).Value, world.ParentOf(made), world.Buffer<Hit>(owner)[0].By));
        // Read without running a frame, so Playback itself has to fill in the world position.
        Assert.Equal(new Vector3(1, 2, 3), world.Get<WorldTransform>(made).Position);
    }

    [Fact]
    public void CommandsLandBySortKeyAndPassOverWhatIsGone()
    {
        var (mailbox, doomed) = (world.CreateWithBuffer<Hit>(), world.CreateWithBuffer<Hit>());
        var commands = new CommandBuffer(world);

        // Recorded first but landing last: key 5 comes after the default key, and commands with
        // equal keys keep the order they were recorded in.
        commands.Append(mailbox, new Hit(3), sortKey: 5);
        commands.Append(mailbox, new Hit(1));
        commands.Append(mailbox, new Hit(2));
        // Set does not add a component that is missing, so the mailbox ends up without Health.
        commands.Set(mailbox, new Health(1));
        commands.Destroy(doomed);
        commands.Append(doomed, new Hit(9));
        // Its source is gone by then, so neither the copy nor the Health meant for it appears.
        commands.Add(commands.Instantiate(doomed), new Health(1));
        commands.Playback();

        Assert.Equal([1, 2, 3], world.Buffer<Hit>(mailbox).ToArray().Select(hit => hit.Damage));
        Assert.Equal((1, false, 0), (world.Count, world.Any<Health>(), host.Errors.Count));
    }

    [Fact]
    public void AJobThatChangesTheWorldsShapeIsStopped()
    {
        var entity = world.CreateWith(new Health(1));

        Assert.Throws<InvalidOperationException>(() => world.Query<Health>().Run(new Vandal(world)));

        // The refused change must leave the world usable: the same call succeeds once the job is
        // over.
        world.Destroy(entity);
        Assert.Equal(0, world.Count);
    }

    [Fact]
    public void SpawningWalkingAndDestroyingAllocateNothingOnceWarm()
    {
        var (log, template) = (world.CreateWithBuffer<Hit>(), world.CreateWith(new Health(7)));
        world.SetParent(world.CreateWithBuffer<Hit>(), template);
        // Inactive entities stay out of queries, so the job does not change the template and the
        // clean-up at the end of a round does not destroy it. Its instances are active.
        world.SetActive(template, false);
        for (var round = 0; round < 5; round++)
            PlayRound();

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayRound();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void PlayRound()
        {
            for (var count = 0; count < 100; count++)
                world.Instantiate(template, LocalTransform.Identity);
            world.Query<Health>().Run(new Brawler(world.EndOfSimulation, log, template));
            // The frame plays back what the job recorded. Clearing the log and destroying the
            // instances afterwards returns the world to its starting size, so each round can reuse
            // the storage of the last.
            host.Frame(Clock.FixedStep);
            world.Buffer<Hit>(log).Clear();
            foreach (var (entity, _) in world.Query<Health>())
                world.Destroy(entity);
        }
    }

    static List<(Entity, int)> Brawl(int workers)
    {
        using var run = new Host(new HostOptions { Workers = workers });
        var world = Host.Get<World>();
        var (log, template) = (world.CreateWithBuffer<Hit>(), world.CreateWith(new Health(3)));
        world.SetActive(template, false);
        for (var value = 0; value < 5000; value++)
            world.CreateWith(new Health(value));

        for (var frame = 0; frame < 10; frame++)
        {
            world.Query<Health>().Run(new Brawler(world.EndOfSimulation, log, template));
            run.Frame(0.01f);
        }

        var outcome = world.Buffer<Hit>(log).ToArray().Select(hit => (hit.By, hit.Damage)).ToList();
        foreach (var (entity, health) in world.Query<Health>())
            outcome.Add((entity, health.Ref.Value));
        return outcome;
    }

    struct Brawler(CommandBuffer commands, Entity log, Entity template) : IEntityJob<Health>
    {
        /// <summary>
        /// Counts the calls made through one copy of the job, which ties each result to how
        /// entities are divided and ordered. The outcomes match only if that division does not
        /// depend on the number of workers.
        /// </summary>
        int carried;

        public void Execute(Entity entity, ref Health health)
        {
            // Health 2 with carried 1 gives 63, a multiple of 7, and spawns. With carried 4 it
            // gives 66, a multiple of 11, and the entity is destroyed. A result of 0 or 77 does
            // both.
            health.Value = (health.Value * 31 + carried++) % 1009;
            if (health.Value % 7 == 0)
                commands.Append(log, new Hit(health.Value, commands.Instantiate(template)));
            if (health.Value % 11 == 0)
                commands.Destroy(entity, sortKey: health.Value);
        }
    }

    sealed record Tally(int[] Counts) : IParallelWork
    {
        public void Run(int piece)
        {
            // Long enough for the caller to run out of pieces and wait for the helpers.
            Thread.SpinWait(piece * 50);
            // Atomic, so that a piece handed out twice at once shows as an extra count instead of
            // a lost one.
            Interlocked.Increment(ref Counts[piece]);
        }
    }

    readonly struct Vandal(World world) : IEntityJob<Health>
    {
        public void Execute(Entity entity, ref Health health) => world.Destroy(entity);
    }
}
