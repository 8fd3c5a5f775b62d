/*
 * Zombies with ragdolls are baked into a temporary folder together with a ground and run through
 * the real host and its physics. The tests follow a zombie from walking, when its limbs have no
 * bodies, to falling, when they do, and on to sleep and removal. Body counts are the main
 * evidence: 1 for the ground, 1 for the zombie itself and 11 for its limbs. Most tests share the
 * host and world of the constructor, whereas Heap starts hosts of its own to compare numbers of
 * workers.
 */
namespace Content.Tests.Physical;

public sealed class RagdollTests : IDisposable
{
    const int GroundLayer = 10, ZombieLayer = 13, LimbLayer = 20;
    const string ModelPath = BakeOutput.Root + "Zombie.glb";
    const string ZombiePath = BakeOutput.Root + "Zombie.prefab";
    const string GroundPath = BakeOutput.Root + "Ground.prefab";

    static readonly Figure Zombie = Figure.Zombie();
    static readonly Vector3 Start = new(3, 0, -2);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly Host host;
    readonly World world;

    public RagdollTests()
    {
        // The content must be complete before Begin, which starts a host on this folder and loads
        // the ground from it at once.
        var output = new BakeOutput(folder.FullName, folder.FullName);
        output.Write(ModelPath, Zombie.ToModel(Zombie.Shamble(1)));
        // The box is 0.02 thick and its centre lies at -0.01, so its upper face is exactly at
        // height 0, against which the tests measure.
        output.Write(GroundPath, new Node("Ground")
            .WithBoxCollider(new Vector3(2000, 0.02f, 2000), new(0, -0.01f, 0)).OnLayer(GroundLayer));
        output.Write(ZombiePath, new Node("Zombie")
            .Playing(ModelPath, "Walk")
            .WithCapsuleCollider(0.4f, 1.8f).Colliding(ZombieLayer, LimbLayer).WithKinematicBody()
            .WithRagdoll(Zombie, LimbLayer, GroundLayer, ZombieLayer, LimbLayer));
        (host, world) = Begin(workers: 1);
    }

    public void Dispose()
    {
        // Errors that the host has collected during a test fail it here, so this has to come
        // before the host is disposed.
        Assert.Empty(host.Errors.Messages);
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_living_zombie_has_parts_that_follow_its_walk_without_bodies_and_forget_a_push()
    {
        var zombie = Spawn(world, Start);
        var shin = Part(world, zombie, Bones.ShinL);
        // This push comes long before LetGoWhenPushed is called. By then it must be forgotten, or
        // the zombie would fall without a new blow.
        world.Set(shin, new PhysicsVelocity(new(9, 9, 0)));
        Run(host, 0.4f);
        world.LetGoWhenPushed(zombie);
        Run(host, 0.3f);

        // The ground and the zombie's own body; the limbs have none while it lives.
        Assert.Equal(2, Physics.World.BodyCount);
        Assert.False(world.Get<SkeletonPose>(zombie).IsLimp);
        Assert.Equal(0, Vector3.Distance(BoneOf(zombie, Bones.ShinL), world.Get<WorldTransform>(shin).Position), 1e-4f);

        world.Set(shin, new PhysicsVelocity(new(9, 9, 0)));
        Run(host, 0.05f);
        Assert.True(world.Get<SkeletonPose>(zombie).IsLimp);
        // Falling adds the 11 limbs to the 2 bodies from before.
        Assert.Equal(13, Physics.World.BodyCount);

        world.Destroy(zombie);
        Assert.Equal(1, Physics.World.BodyCount);
    }

    /// <summary>
    /// Each row gives the speed of the blow along x and up, the scale of the zombie, and the least
    /// and greatest distance from the start at which its hips may come to lie.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 0, 1.5f)]
    [InlineData(20, 8, 1.6f, 1, 8)]
    [InlineData(130, -40, 1f, 15, 70)]
    [InlineData(300, 60, 0.7f, 100, 600)]
    public void The_killing_blow_throws_the_body_which_stays_whole_and_above_ground_and_comes_to_lie(
        float along, float up, float scale, float least, float most)
    {
        var zombie = Spawn(world, Start, scale);
        Run(host, 0.3f);
        // The blow is given to the hips while the zombie is still alive, and a few frames pass
        // before it is let go. The speed has to last that long to throw the body.
        world.Set(Part(world, zombie, Bones.Hips), new PhysicsVelocity(new(along, up, 0)));
        Run(host, 0.05f);
        world.LetGo(zombie);

        // The distance between the two joints is the length of the thigh, which must not change
        // while the body tumbles; otherwise the joints would be stretching.
        var thigh = Vector3.Distance(BoneOf(zombie, Bones.ThighR), BoneOf(zombie, Bones.ShinR));
        // The loop ends at the first sleeping body or after 20 seconds. As all 11 limbs are
        // expected right after it, the limbs of one body must fall asleep together.
        for (var frame = 0; frame < 20 * 90 && Physics.World.SleepingCount == 0; frame++)
        {
            host.Frame(1f / 90);
            Assert.InRange(BoneOf(zombie, Bones.Hips).Y, -0.05f, 20);
            Assert.Equal(thigh, Vector3.Distance(BoneOf(zombie, Bones.ThighR), BoneOf(zombie, Bones.ShinR)), 1e-3f);
        }

        Assert.Equal(11, Physics.World.SleepingCount);
        Assert.InRange(Vector3.Distance(BoneOf(zombie, Bones.Hips), Start), least, most);
        Assert.InRange(BoneOf(zombie, Bones.Head).Y, 0, 0.65f * scale);

        var lying = BoneOf(zombie, Bones.Head);
        // Get returns a reference, so this moves the entity itself. The corpse must stay where its
        // bodies lie instead of following the entity.
        world.Get<LocalTransform>(zombie).Position.Z += 50;
        Run(host, 0.1f);
        Assert.Equal(0, Vector3.Distance(lying, BoneOf(zombie, Bones.Head)), 0.01f);
    }

    [Fact]
    public void A_scene_figure_falls_once_its_bodies_are_dynamic_and_leaves_nothing_behind()
    {
        var zombie = Assets.Load<Template>(ZombiePath).Root.Instantiate(Start, Quaternion.FromYaw(70));
        var head = zombie.Find(Bones.Head)!;
        Run(host, 0.5f);
        Assert.Equal(2, Physics.World.BodyCount);
        Assert.True(head.Position.Y > 1);

        // An animator that kept running would go on posing the figure.
        zombie.Get<Animator>().Enabled = false;
        // As the laboratory lets its zombies fall: every part solid and dynamic.
        foreach (var part in zombie.AllInChildren<RagdollPart>())
        {
            part.Get<Collider>().IsTrigger = false;
            part.Get<RigidBody>().IsKinematic = false;
        }
        Run(host, 5);

        // The pose is relative to the figure, so it is taken to the world before its height is
        // checked. The line after next compares the scene object with its body, which shows that
        // pose, object and physics agree.
        var bone = zombie.Get<Animator>().Pose!.Bones[Zombie.Skeleton.IndexOf(Bones.Head)];
        Assert.Equal(11, Physics.World.SleepingCount);
        Assert.InRange(zombie.TransformPoint(bone.Position).Y, 0, 0.65f);
        Assert.Equal(0, Vector3.Distance(head.Position, head.Get<Collider>().Body!.Pose.Position), 0.02f);

        zombie.Destroy();
        Run(host, 0.1f);
        Assert.Equal((1, 0), (Physics.World.BodyCount, Physics.World.SleepingCount));
    }

    [Fact]
    public void A_heap_of_corpses_is_the_same_bit_for_bit_on_one_worker_and_on_eight()
    {
        Assert.Equal(Heap(workers: 1), Heap(workers: 8));
        // Each Heap has made its own host the current one and disposed of it, so the host of this
        // test has to be current again before Dispose.
        host.MakeCurrent();
    }

    Pose[] Heap(int workers)
    {
        var (run, entities) = Begin(workers);
        using var owned = run;
        // The zombies stand in 3 layers of 5 by 4, close enough to fall onto each other. Number 37
        // is at x = 2 * 0.9, y = 1 * 2 and z = 3 * 0.9.
        var zombies =
            Enumerable.Range(0, 60).Select(i => Spawn(entities, new(i % 5 * 0.9f, i / 20 * 2, i / 5 % 4 * 0.9f))).ToList();
        zombies.ForEach(zombie => entities.LetGo(zombie));
        Run(run, 2);

        // Dispose looks only at the errors of the shared host, so those of this run are checked
        // here.
        Assert.Empty(run.Errors.Messages);
        Pose[] bones = [.. zombies.SelectMany(zombie => entities.Get<SkeletonPose>(zombie).Bones)];
        Assert.All(bones, bone => Assert.InRange(bone.Position.Length(), 0, 12));
        return bones;
    }

    (Host, World) Begin(int workers)
    {
        var run = new Host(new HostOptions { ContentRoot = folder.FullName, Workers = workers });
        // Host.Get asks the current host, which is the one just created, so nothing may come
        // between these two lines.
        var entities = Host.Get<World>();
        entities.Instantiate(entities.LoadTemplate(GroundPath));
        return (run, entities);
    }

    static Entity Spawn(World world, Vector3 at, float scale = 1) =>
        world.Instantiate(world.LoadTemplate(ZombiePath), new LocalTransform(at, Quaternion.FromYaw(-90), scale));

    /// <summary>
    /// The limbs are children of the zombie in the order of LimbsOf, so the index of a limb there
    /// finds its entity. A bone without a limb gives -1 and the indexer throws.
    /// </summary>
    static Entity Part(World world, Entity zombie, string bone)
    {
        var parts = new List<Entity>();
        foreach (var child in world.ChildrenOf(zombie))
            parts.Add(child);
        return parts[RagdollNodes.LimbsOf(Zombie).ToList().FindIndex(limb => limb.Bone == bone)];
    }

    /// <summary>
    /// This reads the shared world, so it cannot be used for zombies of the worlds that Heap
    /// creates.
    /// </summary>
    Vector3 BoneOf(Entity zombie, string bone)
    {
        var pose = world.Get<SkeletonPose>(zombie);
        return world.WorldPose(zombie).TransformPoint(pose.Bones[pose.Skeleton.IndexOf(bone)].Position);
    }

    static void Run(Host host, float seconds)
    {
        // A part of a frame counts as a whole one: 0.5 seconds are 30 frames, and 0.51 would be
        // 31.
        for (var frame = 0; frame < seconds * 60; frame++)
            host.Frame(1f / 60);
    }
}
