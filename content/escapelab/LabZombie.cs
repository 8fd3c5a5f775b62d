/*
 * Bakes one zombie body and two ways of behaving. Bake writes the model with its clips, the
 * animator controller, two behaviour graphs and two templates; the templates share the model and
 * controller and differ only in name and graph. Much is joined by strings: clip names link model
 * and controller, trigger names link controller and graph, and variable names link the graph's
 * nodes with each other. At play the graph's nodes pass what they know through shared variables,
 * above all State, LastSeeTargetTime and IsFirstSeeTarget.
 */
using EscapeLab;
using EscapeLab.AI;
using static Content.GraphWriting;
using static ECS.Const;

namespace Content;

/// <summary>The laboratory's zombie: a stooping figure in a stained lab coat, its clips, its ragdoll and its behaviour graph.</summary>
public sealed class LabZombie : ContentSource
{
    public const string ModelPath = BakeOutput.Root + "EscapeLab/Models/Zombie.glb";
    public const string ControllerPath = BakeOutput.Root + "EscapeLab/Models/Zombie.controller";
    public const string GraphPath = BakeOutput.Root + "EscapeLab/AI/Zombie.graph";
    public const string RestlessGraphPath = BakeOutput.Root + "EscapeLab/AI/RestlessZombie.graph";
    public static readonly string TemplatePath = Shell.AssetPath.GetEscapeLabEntity("Zombie");
    public static readonly string RestlessTemplatePath = Shell.AssetPath.GetEscapeLabEntity("RestlessZombie");

    /// <summary>
    /// Used for the walking clip, for its place in the Speed blend and, divided by 1.5, for the
    /// graph's wandering speed, which gives 1. The divisor is a literal and does not follow this
    /// constant when it changes.
    /// </summary>
    public const float WalkSpeed = 1.5f;
    /// <summary>
    /// Treated like WalkSpeed: the chase gets 2.1 / 1.5 = 1.4.
    /// </summary>
    const float RunSpeed = 2.1f;

    // Sight passes through walls, so it reaches no further than the next room.
    const float SightDistance = 15f;

    /// <summary>
    /// Builds a new figure at each read. The fixed seed belongs to the look, so changing it may
    /// change the zombie's appearance.
    /// </summary>
    public static Figure Figure => Figure.Zombie(seed: 4) with
    {
        Outfit = Outfit.LabCoat(Palette.Sky.Darker(0.2f)),
        Detail = Detail.Close,
    };

    public override void Bake(BakeOutput output)
    {
        // Read once, so that the model and both ragdolls come from the same figure.
        var figure = Figure;
        // The bite is renamed because the controller and the graph call it "Attack". Its blow
        // calls Zombie.OnAttackEvent, so the damage can follow the animation rather than the
        // graph's timing.
        output.Write(ModelPath, figure.ToModel(
            figure.Idle(), figure.Shamble(WalkSpeed), figure.Run(RunSpeed), figure.Bite().OnBlow(1, nameof(Zombie.OnAttackEvent)).Named("Attack"),
            figure.Scream(), figure.Hit()));
        // The blend places each clip at the speed it was made for: Idle at 0, Walk at 1.5 and Run
        // at 2.1. Using the same constants for clip and blend keeps the feet in step with the
        // ground.
        output.Write(ControllerPath, new ControllerDraft()
            .Float("Speed").Trigger("Attack").Trigger("Scream").Trigger("Hit")
            .Blend("Move", "Speed", [(0f, "Idle", 0f), (WalkSpeed, "Walk", WalkSpeed), (RunSpeed, "Run", RunSpeed)])
            .Action("Attack", "Attack").Action("Scream", "Scream").Action("Hit", "Hit"));
        // The two graphs differ only in the length of the pauses while wandering.
        output.WriteData(GraphPath, Graph(pauses: true));
        output.WriteData(RestlessGraphPath, Graph(pauses: false));
        output.Write(TemplatePath, Template(figure, "Zombie", GraphPath));
        output.Write(RestlessTemplatePath, Template(figure, "RestlessZombie", RestlessGraphPath));
    }

    /// <summary>
    /// The Add call must come before With&lt;Zombie&gt;, since its arguments assign bite and
    /// exclam, which Zombie then receives. The variable exclam also gives its member its name, so
    /// renaming it changes which field is filled. The mouth's node sits at 1.35 and the burst at
    /// 2.25, above the 1.8 motor.
    /// </summary>
    static Node Template(Figure figure, string name, string graph) => new Node(name).Hidden()
        .With<BehaviourGraphAgent>(new { Graph = graph })
        .With<HealthComponent>()
        .With<RagdollComponent>()
        .WithModel(ModelPath).Animated(ModelPath, ControllerPath)
        .WithCharacterMotor(0.35f, 1.8f).Colliding(ZombieLayer, DefaultLayer, HumanLayer)
        .FollowingPaths(0.4f)
        .WithRagdoll(figure, ZombieRagdollLayer, DefaultLayer)
        .Add(
            new Node("Bite").At(0, 1.35f, 0.15f).As(out var bite),
            Effects.SparkleBurst(Color.Hex(0xFFD23E)).OnCue().At(0, 2.25f, 0).As(out var exclam))
        .With<Zombie>(new { exclam, attackTransform = bite });

    /// <summary>
    /// It wanders until it hears or sees the player; then it chases, bites, flinches when hit, and gives up once it has lost
    /// sight for a while. One that pauses stands a while at each place it reaches; a restless one walks straight on to the
    /// next, growling now and then.
    /// </summary>
    static object Graph(bool pauses)
    {
        // With pauses the zombie stands between 1 and 4 at each place; with both bounds at 0 it
        // never waits, and the same WanderAction serves both kinds.
        var (minPause, maxPause) = pauses ? (1f, 4f) : (0f, 0f);
        // Shared refers to a graph variable by name, so nodes can read and change one value; Own
        // gives a node a fixed value. A name used with Shared needs an entry in Variables.
        var self = Shared("Self");
        var target = Shared("Target");
        // Branches stand in order of precedence: hit, bite, chase, listen, wander. The last has no
        // condition and so catches whatever the others leave. Hearing moves nothing itself: it
        // refreshes the last-seen time, and the chase branch, which remembers a target for 3, then
        // takes over. The chase closes in to 1.4, inside the attack range of 1.6; a seek distance
        // above 1.6 would leave the zombie standing where it can't bite. Turning for 0.2 and
        // waiting 1.15 makes about 1.35 for each bite.
        return new
        {
            Variables = new object[]
            {
                Variable<ObjectVariable>("Self"), Variable<ObjectVariable>("Target"), Variable<CharacterStateVariable>("State", "Idle"),
                Typed(typeof(ChannelVariable), new { Name = Zombie.ChannelName, Channel = typeof(CharacterStateEventChannel).FullName }),
                Variable<FloatVariable>("LastSeeTargetTime", 0f), Variable<FloatVariable>("TargetRememberTime", 3f),
                Variable<BoolVariable>("IsFirstSeeTarget", false), Variable<FloatVariable>("DestinationReachTime", -1f),
                Variable<BoolVariable>("WanderPause", false),
            },
            Listeners = new[] { new { Channel = Zombie.ChannelName, Writes = new[] { "State" }, Restarts = true } },
            Root = Node<Priority>(new
            {
                Branches = new object[]
                {
                    new
                    {
                        // State is written by the listener on Zombie.ChannelName, and "Hit" is the
                        // only value a branch tests. The sequence must end by setting another
                        // value, or this branch would keep winning and the zombie would flinch for
                        // ever. Refreshing the last-seen time before that makes it go after its
                        // target once the 0.35 flinch is over.
                        If = new[] { Node<VariableIs>(new { Variable = "State", Value = "Hit" }) },
                        Do = Node<Sequence>(new
                        {
                            Steps = new object[]
                            {
                                Node<StopMoveAction>(new { Self = self }),
                                Node<SetAnimatorTrigger>(new { Trigger = "Hit" }),
                                Node<WaitAction>(new { Seconds = Own(0.35f) }),
                                Node<UpdateLastSeeTargetTimeAction>(new { LastSeeTargetTime = Shared("LastSeeTargetTime"), IsFirstSeeTarget = Shared("IsFirstSeeTarget") }),
                                Node<SetVariable>(new { Variable = "State", Value = "Seek" }),
                            },
                        }),
                    },
                    new
                    {
                        If = new[] { Node<CanAttackInRangeCondition>(new { Self = self, Target = target, AttackRange = Own(1.6f) }) },
                        Do = Node<Sequence>(new
                        {
                            Steps = new object[]
                            {
                                Node<StopMoveAction>(new { Self = self }),
                                Node<RotateTowardTarget>(new { Agent = self, Target = target, Duration = Own(0.2f), Timeout = Own(0.2f) }),
                                Node<SetAnimatorTrigger>(new { Trigger = "Attack" }),
                                Node<WaitAction>(new { Seconds = Own(1.15f) }),
                            },
                        }),
                    },
                    new
                    {
                        If = new[]
                        {
                            Node<CanSeeTargetCondition>(new
                            {
                                Self = self, Target = target, LastSeeTargetTime = Shared("LastSeeTargetTime"),
                                TargetRememberTime = Shared("TargetRememberTime"), IsFirstSeeTarget = Shared("IsFirstSeeTarget"),
                                viewDistance = SightDistance,
                            }),
                        },
                        Do = Node<Sequence>(new
                        {
                            Steps = new object[]
                            {
                                Node<DoRandomScreamAction>(new { Self = self, IsFirstSeeTarget = Shared("IsFirstSeeTarget") }),
                                Node<CloseTargetAction>(new
                                {
                                    Self = self, Target = target, SeekDistance = Own(1.4f), Speed = Own(RunSpeed / 1.5f), RotationSpeed = Own(360f),
                                }),
                            },
                        }),
                    },
                    new
                    {
                        If = new[] { Node<CanHearTargetCondition>(new { Self = self, Target = target, HearingRange = Own(14f) }) },
                        Do = Node<UpdateLastSeeTargetTimeAction>(new { LastSeeTargetTime = Shared("LastSeeTargetTime"), IsFirstSeeTarget = Shared("IsFirstSeeTarget") }),
                    },
                    new
                    {
                        If = Array.Empty<object>(),
                        Do = Node<WanderAction>(new
                        {
                            Self = self, Speed = Own(WalkSpeed / 1.5f), RotationSpeed = Own(200f), ArriveDistance = Own(0.5f),
                            WanderRate = Own(1.5f), MinWanderDistance = Own(4f), MaxWanderDistance = Own(10f),
                            minPauseDuration = Own(minPause), maxPauseDuration = Own(maxPause),
                            DestinationReachTime = Shared("DestinationReachTime"), WanderPause = Shared("WanderPause"),
                        }),
                    },
                },
            }),
        };
    }
}
