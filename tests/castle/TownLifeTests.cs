/*
 * Plays short scenes in the running town to check how townspeople, zombies, drops and input behave
 * together over frames. Most tests enter the town, move entities by writing their transforms, run
 * frames until the systems have reacted, and then read components or buttons. Changes written to
 * the world or its buffers show their effects only as frames run, so the waits between the steps
 * matter. Each test has its own Town, whose disposal ends the run and gives up the data folder.
 */
using cfg;
using Tools;

namespace Castle.Tests;

public sealed class TownLifeTests : IDisposable
{
    const int ClerksTalk = 5;
    /// <summary>
    /// Townspeople are looked up by these places, so the lookup has to come before anything makes
    /// them leave.
    /// </summary>
    static readonly Vector3 ClerksStand = new(-6, 0, -13);
    static readonly Vector3 WeaversStand = new(-6, 0, -4);

    readonly Town town = new();

    /// <summary>
    /// Fetched anew on each use, since the world belongs to the running game and there is none to
    /// use before the town is entered.
    /// </summary>
    static World World => Town.World;

    public void Dispose() => town.Dispose();

    [Fact]
    public void A_townsperson_who_flees_takes_the_button_of_his_talk_with_him()
    {
        var run = town.Enter();
        run.Run(0.5f);
        // Taken before the zombie comes near: once he has fled, someone else may be nearest to his
        // stand.
        var clerk = Townsperson(ClerksStand);
        var talk = Scenes.FindAll<FlowBtn>().Single(each => each.uiParam == ClerksTalk);
        var zombie = town.NearestZombie();
        World.Set(zombie, World.Get<LocalTransform>(zombie) with { Position = ClerksStand + new Vector3(3, 0, 0) });
        run.RunUntil(() => Vector3.Distance(World.Get<LocalTransform>(clerk).Position, ClerksStand) > 4f, 8f);

        // Where he stood there is nothing to press.
        Stand(run, ClerksStand + new Vector3(0, 0, -1.5f));
        // The player is 1.5 from the empty stand and the clerk was over 4 from it, so at least 2.5
        // lay between them when the wait ended.
        Assert.False(talk.button!.Active);

        var fled = World.Get<LocalTransform>(clerk).Position;
        Stand(run, fled + new Vector3(0, 0, -1.5f));
        Assert.True(talk.button.Active);
        // Read again after the frames in Stand, as he may have moved on since his place was taken.
        var head = Camera.Main!.ToScreen(World.Get<LocalTransform>(clerk).Position + new Vector3(0, 2.1f, 0));
        Assert.True(Vector2.Distance(new Vector2(talk.button.Position.X, talk.button.Position.Y), new Vector2(head.X, head.Y + talk.heightOffset)) < 12f,
            $"the button stands at {talk.button.Position}, his head at {head}");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_button_of_a_townsperson_who_is_gone_costs_the_town_frames_nothing()
    {
        var run = town.Enter();
        // Lets the first frames in the town pass, so that their allocations do not count in the
        // measure with the clerk.
        run.Run(2f);
        var before = BytesAllocatedOver(run, Frames);

        World.Destroy(Townsperson(ClerksStand));
        run.Run(0.5f);
        // Up to a quarter more is allowed: 100,000 bytes before would let anything under 125,000
        // pass.
        var after = BytesAllocatedOver(run, Frames);

        // The town's frames allocate a little of their own; a button looking for its anchor walked every object each frame.
        Assert.True(after < before * 5 / 4, $"{Frames} frames allocated {after} bytes without the Clerk, {before} with him");
        // The button outlives its townsperson and must be found here, only switched off.
        Assert.False(Scenes.FindAll<FlowBtn>().Single(each => each.uiParam == ClerksTalk).button!.Active);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_dead_zombie_keeps_its_body_which_still_frightens_a_townsperson()
    {
        var run = town.Enter();
        run.Run(0.5f);
        var zombie = town.NearestZombie();
        // The blow is only queued here; the zombie dies when a later frame works through the
        // buffer.
        World.Buffer<HPChangeComponent>(zombie).Add(new HPChangeComponent(-1000));
        run.RunUntil(() => World.Has<LifeTimeComponent>(zombie), 2f);
        Assert.True(World.IsEnabled<PhysicsCollider>(zombie));

        var weaver = Townsperson(WeaversStand);
        // He stands still before the body is brought near, so the flight that follows can be put
        // down to the corpse.
        Assert.Equal(0f, World.Get<AniComponent>(weaver).Speed);
        World.Set(zombie, World.Get<LocalTransform>(zombie) with { Position = WeaversStand + new Vector3(4, 0, 0) });
        run.RunUntil(() => World.Get<FSMComponent>(weaver).ActiveIndex == (int)ENPCTaskIndex.Flee, 3f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_swing_over_a_lying_corpse_strikes_the_zombie_behind_it()
    {
        var run = town.Enter();
        run.Run(0.5f);
        var (at, ahead) = PlayersStand();
        // Up crossed with ahead gives the right-hand side: for ahead +Z it is +X.
        var right = Vector3.Cross(Vector3.UnitY, ahead);

        // The corpse lies across the path of the blade, a little short of the zombie that it struck before.
        var corpse = StrikeDownNearestZombieAt(at + ahead * 1.1f + right * 0.5f, facing: right);
        // Time for the body to come to rest, unlike the test of a falling body, which swings as
        // soon as the death is marked.
        run.Run(2f);
        // Only zombies with LiveTag are searched, so this relies on the corpse having lost it;
        // otherwise the same body could be picked again.
        var zombie = town.NearestZombie();
        World.Set(zombie, World.Get<LocalTransform>(zombie) with { Position = at + ahead * 1.9f, Rotation = Quaternion.Looking(-ahead) });
        var hp = World.Get<HPComponent>(zombie).Value;

        run.Hands.Press(MouseButton.Left);
        run.Run(0.5f);
        Assert.False(World.Get<UnderAttackComponent>(corpse).IsUnderAttack);
        Assert.True(World.Get<HPComponent>(zombie).Value < hp);
        Assert.Empty(run.Errors);
    }

    // Sets the nearest zombie where the swing will go, facing the given way, and deals it a mortal blow: it falls from there.
    Entity StrikeDownNearestZombieAt(Vector3 place, Vector3 facing)
    {
        var zombie = town.NearestZombie();
        World.Set(zombie, World.Get<LocalTransform>(zombie) with { Position = place, Rotation = Quaternion.Looking(facing) });
        World.Buffer<HPChangeComponent>(zombie).Add(new HPChangeComponent(-1000));
        return zombie;
    }

    [Fact]
    public void A_swing_at_a_falling_body_strikes_the_corpse()
    {
        var run = town.Enter();
        run.Run(0.5f);
        var (at, ahead) = PlayersStand();
        var corpse = StrikeDownNearestZombieAt(at + ahead * 1.3f, facing: -ahead);
        // Waits for the mark of death and no longer, so that the swing meets the body while it
        // still falls.
        run.RunUntil(() => World.Has<LifeTimeComponent>(corpse), 1f);

        run.Hands.Press(MouseButton.Left);
        run.Run(0.5f);
        Assert.True(World.Get<UnderAttackComponent>(corpse).IsUnderAttack);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_drop_touched_in_a_frame_without_a_physics_step_reads_new_then_lasting_and_is_collected_once()
    {
        var run = town.Enter();
        run.Run(0.5f);

        // Ten frames to a physics step, the drop asked for just after one: the contact begins and goes on before a step reads it.
        run.FrameSeconds = Clock.FixedStep / 10f;
        // Waiting for the fixed time to change ends just after a step, which leaves about nine
        // frames before the next one.
        var stepped = run.Host.Clock.FixedNow;
        run.RunUntil(() => run.Host.Clock.FixedNow != stepped, 1f);
        var bag = BagComponent.Instance.GetTotalCount();
        World.SingletonBuffer<DropItemComponents>().Add(new DropItemComponents(1, World.Get<LocalTransform>(town.Player).Position));

        var states = new List<StatefulEventState>();
        run.FrameEnded += () =>
        {
            foreach (var contact in World.Buffer<StatefulTriggerEvent>(town.Player))
            {
                // By the time of the Exit the collected drop may have lost its component or be
                // gone, so an Exit is recorded whatever it belongs to.
                if (World.Has<DropItemInfoComponent>(contact.EntityB) || contact.State == StatefulEventState.Exit)
                    states.Add(contact.State);
            }
        };
        run.RunUntil(() => BagComponent.Instance.GetTotalCount() > bag, 0.5f);
        // The extra second gives a second collection the chance to show, and lets the Exit arrive.
        run.Run(1f);

        Assert.Equal(bag + 1, BagComponent.Instance.GetTotalCount());
        Assert.Equal(StatefulEventState.Enter, states[0]);
        // At least two Stay frames must follow the Enter, which shows that the contact was seen on
        // several frames before it ended.
        Assert.True(states.Skip(1).TakeWhile(state => state == StatefulEventState.Stay).Count() >= 2, string.Join(", ", states));
        Assert.Equal(StatefulEventState.Exit, states[^1]);
        Assert.Empty(World.Query<DropItemInfoComponent>().Entities.ToList());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Only_the_gamepad_moves_the_player_until_his_input_is_first_switched_on_and_then_the_keyboard_does_too()
    {
        // Town.Enter would wait until the player exists, too late for this test, so the run is
        // started by hand on the town's folder. Its using ends it before the town is disposed.
        var run = GameRun.AtMenu(GameRun.Options with { DataFolder = town.Data.Path });
        using var _ = run;
        run.Choose(EGameplay.Castle);
        run.RunUntil(() => InputFuncs.instance is not null);
        Assert.False(World.Any<PlayerTag>());
        var input = InputFuncs.instance!;

        // The keyboard is tried first, and each try lets go before it returns, so the second
        // reading owes nothing to the first.
        Assert.Equal((Vector2.Zero, Vector2.UnitY), (Moved(run, keyboard: true), Moved(run, keyboard: false)));

        // The display switches the input on as the player appears in the town.
        run.RunUntil(() => World.Any<PlayerTag>() && !UILoading.Instance.IsRunning);
        run.Frame();
        Assert.Equal((Vector2.UnitY, Vector2.UnitY), (Moved(run, keyboard: true), Moved(run, keyboard: false)));

        InputFuncs.EnableCharacterInput(false);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (Moved(run, keyboard: true), Moved(run, keyboard: false)));
        Assert.Equal(Vector2.Zero, input.move);
        Assert.Empty(run.Errors);
    }

    // What holding W, or the left stick forward, makes of the input bridge's movement; let go again afterwards.
    static Vector2 Moved(GameRun run, bool keyboard)
    {
        if (keyboard)
            run.Hands.Hold(Key.W);
        else
            run.Hands.Tilt(PadStick.Left, Vector2.UnitY);
        // Input reaches the bridge only in a frame, so one is run after the press, and another
        // after the release to bring the movement back to zero.
        run.Frame();
        var moved = InputFuncs.instance!.move;
        if (keyboard)
            run.Hands.Release(Key.W);
        else
            run.Hands.Tilt(PadStick.Left, Vector2.Zero);
        run.Frame();
        return moved;
    }

    const int Frames = 120;

    static long BytesAllocatedOver(GameRun run, int frames)
    {
        // The counter covers this thread alone and does not fall when memory is collected, so the
        // difference is what the frames allocated here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            run.Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // Where the player stands and which way he faces, along the ground.
    (Vector3 At, Vector3 Ahead) PlayersStand()
    {
        var stand = World.Get<LocalTransform>(town.Player);
        // Dropping the height shortens a tilted direction, so it is made unit length again;
        // distances along it are then true.
        return (stand.Position, stand.Rotation.Rotate(Vector3.UnitZ).WithY(0).Normalized());
    }

    static Entity Townsperson(Vector3 stand) => World.Query<LocalTransform>().With<NPCTag>().Entities.ToList()
        .MinBy(each => Vector3.Distance(World.Get<LocalTransform>(each).Position, stand));

    void Stand(GameRun run, Vector3 at)
    {
        World.Set(town.Player, World.Get<LocalTransform>(town.Player) with { Position = at });
        // The button answers to where the player stands, so frames must pass after the move before
        // it is read.
        run.Frame();
        run.Frame();
    }
}
