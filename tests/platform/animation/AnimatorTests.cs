/*
 * Tests the animator inside a running Host, first as a component on a scene object and then as an
 * entity baked from it. The constructor builds a puppet with a blade socketed to its hand, and Run
 * moves the puppet and steps the host by frames of 0.07 s. Listener records where the blade was
 * whenever the clip called OnBlow.
 */
namespace Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>Where the puppet, standing at x = 10, holds its blade while it strikes.</summary>
    static readonly Vector3 BladeInStrike = new(11.5f, 2, 0);

    readonly Host host = new();
    readonly SceneObject puppet = SceneObject.Create("Puppet");

    public AnimatorTests()
    {
        puppet.LocalPosition = new Vector3(10, 0, 0);
        puppet.Add(new Animator { Model = Puppet.Model, Controller = Puppet.Controller() });
        puppet.Add<Listener>();
        var blade = SceneObject.Create("Blade", SceneObject.Create("Gear", puppet));
        // An offset that must not show: the blade follows the bone, not its parent, so any trace
        // of it would spoil BladeInStrike.
        blade.Parent!.LocalPosition = new Vector3(3, 3, 3);
        blade.LocalPosition = new Vector3(0, 0, 0.5f);
        blade.Add(new Socket { Bone = "Hand" });
    }

    public void Dispose()
    {
        // Makes an error reported during any of the tests a failure.
        Assert.Empty(host.Errors.Messages);
        host.Dispose();
    }

    [Fact]
    public void OnASceneObjectAClipCallsItsMethodWithTheSocketInPlace()
    {
        var copy = puppet.Instantiate();
        copy.Get<Animator>().Trigger("Strike");
        Run(frames: 8);

        Assert.Equal(0, Vector3.Distance(BladeInStrike, Assert.Single(copy.Get<Listener>().Blows)), 1e-4f);
        // The original was never triggered, so the copy must have a player of its own.
        Assert.Empty(puppet.Get<Listener>().Blows);

        copy.Active = false;
        copy.Active = true;
        // Switching the object off and on starts the controller over, dropping the strike.
        Assert.Equal("Move", copy.Get<Animator>().Player.State.Name);
    }

    [Fact]
    public void OnAnEntityEventsLastOneFrameAndEachInstanceHasItsOwnPose()
    {
        var world = Host.Get<World>();
        var template = world.BakeTemplate(puppet);
        var (striker, idler) = (world.Instantiate(template), world.Instantiate(template));
        // The first socket is taken for the striker's; the check that it shares the striker's pose
        // confirms it.
        var blade = world.Query<BoneSocket>().Entities.First;

        world.Get<AnimationPlayer>(striker).Trigger(1);
        // Six frames make 0.42 s, and the blow falls in the last of them, so it is still in the
        // buffer.
        Run(frames: 6);
        Assert.Equal(Puppet.Blow, Assert.Single(world.Buffer<ClipEvent>(striker).ToArray()).Id);
        Assert.Equal(0, Vector3.Distance(BladeInStrike, world.Get<WorldTransform>(blade).Position), 1e-4f);
        Assert.Same(world.Get<SkeletonPose>(striker), world.SkeletonPoseOf(blade));
        Assert.Equal(0f, world.Get<SkeletonPose>(idler).Bones[0].Position.Y);

        // Even a frame in which no time passes must clear the events of the one before.
        Time.Scale = 0f;
        Run(frames: 1);
        Assert.True(world.Buffer<ClipEvent>(striker).IsEmpty);
    }

    [Fact]
    public void AWalkWithAGroundSpeedKeepsStepWithTheFigure()
    {
        var player = puppet.Get<Animator>().Player;
        player.SetFloat("Pace", 4f);
        // Brings the walk up to its steady speed before the measurement begins.
        Run(frames: 20, speed: 3f);
        var before = player.Fraction;

        Run(frames: 20, speed: 3f);

        // 20 frames at 3 m/s cover 4.2 m, which at 2 m a pass makes 2.1 passes, whatever Pace asks
        // for.
        Assert.Equal(20 * 0.07f * 3f / 2f, player.Fraction - before, 0.01f);
    }

    void Run(int frames, float speed = 0f)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // Moved before the frame, so that the host sees this step's ground speed.
            puppet.LocalPosition += Vector3.UnitZ * speed * 0.07f;
            host.Frame(0.07f);
        }
    }

    sealed class Listener : Component
    {
        public List<Vector3> Blows { get; } = [];

        internal void OnBlow() => Blows.Add(Object.Find("Gear/Blade")!.Position);
    }
}
