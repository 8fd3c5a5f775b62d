/*
 * Checks how agents walk: entities that follow paths and avoid each other, crowd agents, and scene
 * objects that request paths. A test furnishes a Yard, surveys it where ground is needed, places
 * agents and runs frames until they arrive, with RunUntil failing on a timeout or a logged error.
 * Boxes must be placed before the survey that is to take them in. Limits on distance and time are
 * tolerances, while positions that must not change are compared exactly.
 */
namespace Platform.Tests.Navigation;

public sealed class AgentTests : IDisposable
{
    static readonly Vector3 South = new(0, 0, -10);
    static readonly Vector3 North = new(0, 0, 10);

    readonly Yard yard = new();

    /// <summary>
    /// Looked up on each use, because CrossCircle sets up a Yard with its own Host while the test's
    /// Yard still exists.
    /// </summary>
    static World World => Host.Get<World>();

    public void Dispose() => yard.Dispose();

    [Theory]
    [InlineData(1f / 144)]
    [InlineData(0.1f)]
    public void APathAgentGoesRoundTheWallAndResumesAfterAStop(float frameSeconds)
    {
        yard.Divide();
        yard.Survey();
        var agent = PathAgent(South, North);

        // The wall is open from x = 10, so the agent heads from (0, -10) towards (10, 0). Past x =
        // 5 it is about halfway along that leg, which is why its yaw is expected near 45 degrees.
        yard.RunUntil(() => Position(agent).X > 5, seconds: 3, frameSeconds);
        World.Get<PathMovement>(agent).IsStopped = true;
        var stoppedAt = Position(agent);
        yard.Host.Frame(0.1f);
        Assert.Equal(stoppedAt, Position(agent));
        Assert.Equal(45f, World.Get<LocalTransform>(agent).Rotation.Yaw, 5f);

        World.Get<PathMovement>(agent).IsStopped = false;
        yard.RunUntil(() => HasArrived(agent), seconds: 8, frameSeconds);
        Assert.InRange(Vector3.Distance(North, Position(agent)), 0f, 0.21f);

        World.Set(agent, new PathDestination(South));
        // One frame with a new destination must be enough to clear the arrival left from the last
        // one.
        yard.Host.Frame(frameSeconds);
        Assert.False(HasArrived(agent));
    }

    [Theory]
    [InlineData(1, 1f / 60)]
    [InlineData(2, 1f / 144)]
    [InlineData(3, 0.1f)]
    public void NobodyCatchesOnACornerAmongRandomBoxes(int seed, float frameSeconds)
    {
        var random = new Random(seed);
        yard.Clutter(random);
        var ground = yard.Survey();
        var agents = Enumerable.Range(0, 300).Select(_ => PathAgent(Yard.Anywhere(random), Yard.Anywhere(random))).ToArray();
        // Without avoidance the 300 agents ignore each other, so a failure to arrive points to the
        // ground and the steering along it.
        foreach (var agent in agents)
            World.Remove<AvoidanceAgent>(agent);

        yard.RunUntil(() => agents.All(HasArrived), seconds: 20, frameSeconds);

        Assert.All(agents, agent => Assert.True(ground.IsWalkable(Position(agent))));
    }

    [Fact]
    public void TwoGroupsPassEachOtherInADoorway()
    {
        // The boxes cover x from -20 to -1.5 and from 1.5 to 20, which leaves a doorway 3 m wide.
        yard.Box(new Vector3(-10.75f, 1.5f, 0), new Vector3(18.5f, 3, 1));
        yard.Box(new Vector3(10.75f, 1.5f, 0), new Vector3(18.5f, 3, 1));
        yard.Survey();
        // Ten agents a side, at x from -10 to 8 in steps of 2. Each is bound for the same x on the
        // other side, so the groups meet head-on in the opening.
        var agents = (from x in Enumerable.Range(-5, 10)
                      from side in new[] { South, North }
                      select PathAgent(side with { X = x * 2 }, -side with { X = x * 2 })).ToArray();

        yard.RunUntil(() => agents.All(HasArrived), seconds: 40);
    }

    [Fact]
    public void AWalkerGoesRoundALockedAgentWithoutMovingIt()
    {
        var (walker, post) = (PathAgent(South, North), PathAgent(Vector3.Zero, Vector3.Zero));
        World.Get<AvoidanceAgent>(post).IsLocked = true;
        var closest = float.MaxValue;
        // The post stands at the origin, so the walker's distance from the origin is its distance
        // from the post. It is sampled every frame, as the final positions would not show a
        // collision on the way.
        yard.Host.Schedule(FramePhase.Presentation, () => closest = Math.Min(closest, Position(walker).Length()));

        yard.RunUntil(() => HasArrived(walker), seconds: 7);

        Assert.Equal(Vector3.Zero, Position(post));
        Assert.InRange(closest, 0.58f, 1.5f);
    }

    [Fact]
    public void ACircleIsCrossedWithRoomToSpareAndAlikeOnOneWorkerOrEight()
    {
        var (alone, closest) = CrossCircle(workers: 1);

        Assert.InRange(closest, 0.3f, 1f);
        // The end positions must be exactly equal, not merely close: the number of workers may not
        // influence the result.
        Assert.Equal(alone, CrossCircle(workers: 8).Ends);
    }

    [Fact]
    public void AHordeBornOnOneSpotSpreadsOutRoundAPawnThatItCannotShift()
    {
        var pawn = World.Instantiate(CrowdTemplate(weight: 0), LocalTransform.At(North));
        var template = CrowdTemplate(weight: 1);
        // All sixty begin at the very same point, where no direction leads away from a neighbour,
        // and must still come apart.
        var horde = Enumerable.Range(0, 60).Select(_ => World.Instantiate(template, LocalTransform.At(South))).ToArray();
        foreach (var zombie in horde)
            World.Get<CrowdBody>(zombie).SetDestination(North);

        // The condition is only a clock: the horde gets 12 seconds to settle, and the limit of 13
        // is never the one that ends the run.
        yard.RunUntil(() => Time.Now > 12, seconds: 13);

        Assert.Equal(North, Position(pawn));
        Assert.All(horde, zombie => Assert.InRange(Vector3.Distance(North, Position(zombie)), 0.5f, 5.5f));
        Assert.InRange(Closest(horde), 0.45f, 0.9f);
    }

    [Fact]
    public void ACrowdAgentKnockedAwayComesDownAndFindsItsWayBack()
    {
        yard.Divide();
        yard.Survey();
        var agent = World.Instantiate(CrowdTemplate(weight: 1), LocalTransform.At(North));
        World.Get<CrowdBody>(agent).SetDestination(North + Vector3.Right);
        yard.Host.Frame(0.1f);

        // Puts the agent in the air on the far side of the wall. To return it has to land and then
        // walk round through the opening, some 28 m.
        World.Get<LocalTransform>(agent).Position = South + Vector3.Up * 2;

        yard.RunUntil(() => Vector3.Distance(North + Vector3.Right, Position(agent)) < 0.1f, seconds: 15);
    }

    [Fact]
    public void ASceneObjectsRequestsAreMergedAndItFollowsTheLast()
    {
        var zombie = SceneObject.Create("Zombie");
        zombie.Position = South;
        var (requester, follower) = (zombie.Add<PathRequester>(), zombie.Add<PathFollower>());
        var answers = new List<string?>();
        // No survey has been made yet, so this request is answered with an error, the only answer
        // the list may hold at the end.
        requester.Request(South, North, path => answers.Add(path.Error));
        yard.Host.Frame(0.01f);
        yard.Divide();
        yard.Survey();

        // Replaced by the next request before a frame runs, so its callback must not be called.
        requester.Request(South, Vector3.Zero, _ => answers.Add("superseded"));
        requester.Request(South, North, follower.SetPath);
        Assert.True(follower is { IsWaitingForPath: true, HasPath: false });
        yard.RunUntil(() => follower.ReachedDestination, seconds: 12);

        Assert.Equal(["There is no walkable ground."], answers);
        Assert.InRange(Vector3.Distance(North, zombie.Position), 0f, 0.16f);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void AChaserThatAsksEveryFrameAmongRandomBoxesIsGivenWaysAsClearAndNearlyAsShortAsFreshOnes(int seed)
    {
        var random = new Random(seed);
        yard.Clutter(random);
        var ground = yard.Survey();
        var requester = SceneObject.Create("Chaser").Add<PathRequester>();
        var (chaser, quarry) = (ground.Nearest(Yard.Anywhere(random)), ground.Nearest(Yard.Anywhere(random)));
        var (given, fresh) = (new List<Vector3>(), new List<Vector3>());
        var (givenLength, freshLength) = (0f, 0f);

        // Both ends creep, and now and then the quarry leaps elsewhere.
        for (var frame = 0; frame < 400; frame++)
        {
            chaser = ground.Slide(chaser, new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.3f);
            quarry = frame % 50 == 0 ? ground.Nearest(Yard.Anywhere(random)) : ground.Slide(quarry, new Vector2(0.1f, 0.05f));
            // The answer has to arrive within the one frame that follows; a path left from the
            // frame before would fail the comparison of end points.
            requester.Request(chaser, quarry, path => given = [.. path.Corners]);
            yard.Host.Frame(Clock.FixedStep);
            ground.FindPath(chaser, quarry, fresh);

            Assert.Equal(fresh[0], given[0]);
            Assert.Equal(fresh[^1], given[^1]);
            foreach (var (from, to) in given.Zip(given.Skip(1)))
                Assert.True(ground.IsClear(from, to));
            (givenLength, freshLength) = (givenLength + Length(given), freshLength + Length(fresh));
        }
        // Totals are compared, so a single path may be somewhat longer than a fresh one. The ratio
        // may fall below 1 because the fresh path need not be the shortest either.
        Assert.InRange(givenLength / freshLength, 0.95f, 1.05f);
    }

    static float Length(List<Vector3> path) => path.Zip(path.Skip(1), Vector3.Distance).Sum();

    static Vector3 Position(Entity agent) => World.Get<LocalTransform>(agent).Position;

    static bool HasArrived(Entity agent) => World.Get<PathProgress>(agent).ReachedEnd;

    static float Closest(Entity[] agents)
    {
        var positions = Array.ConvertAll(agents, Position);
        // Pairs each agent with those before it, so no pair is measured twice and none with
        // itself. Fewer than two agents leave no pairs, and Min throws.
        return positions.SelectMany((one, index) => positions.Take(index).Select(other => Vector3.Distance(one, other))).Min();
    }

    static Entity PathAgent(Vector3 start, Vector3 destination)
    {
        var agent = World.CreateWith(LocalTransform.At(start));
        World.AddPathAgent(agent, new PathMovement());
        World.Add(agent, new PathRoute());
        World.Add(agent, new AvoidanceAgent());
        World.Set(agent, new PathDestination(destination));
        return agent;
    }

    static Entity CrowdTemplate(float weight) =>
        World.BakeTemplate(SceneObject.Create("Agent").Add(new CrowdAgent { Weight = weight }).Object);

    static (Vector3[] Ends, float Closest) CrossCircle(int workers)
    {
        using var field = new Yard(workers);
        // The step is in degrees: 150 places of 2.4 make a full circle, with neighbours about 1.26
        // m apart at radius 30. Each agent is bound for the opposite point, so all the straight
        // ways cross in the centre. No ground is surveyed, and the circle reaches beyond the
        // floor.
        var rim = Enumerable.Range(0, 150).Select(place => Quaternion.FromYaw(place * 2.4f).Forward * 30);
        var agents = rim.Select(start => PathAgent(start, -start)).ToArray();
        var closest = float.MaxValue;
        field.Host.Schedule(FramePhase.Presentation, () => closest = Math.Min(closest, Closest(agents)));
        field.RunUntil(() => agents.All(HasArrived), seconds: 60, frameSeconds: 1f / 30);
        return (Array.ConvertAll(agents, Position), closest);
    }
}
