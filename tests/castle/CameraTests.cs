namespace Castle.Tests;

public sealed class CameraTests : IDisposable
{
    const float CamTargetHeight = 1.55f;
    const float PlayerRadius = 0.35f;

    // The widest window the display is laid out for, and the lens of the town's main camera.
    const float WidestAspect = 21f / 9f;

    readonly Town town = new();

    static World World => Town.World;

    public void Dispose() => town.Dispose();

    [Fact]
    public void Wherever_the_player_stands_and_looks_the_camera_keeps_off_the_walls_and_its_near_plane_out_of_them()
    {
        town.Enter();
        var camera = Scenes.Find<ShoulderCamera>()!;
        var lens = Camera.Main!;
        var solids = QueryFilter.Mask((uint)camera.ObstacleLayers).WithoutTriggers().StaticOnly();
        var spread = new Vector2(WidestAspect, 1f) * MathF.Tan(float.DegreesToRadians(lens.FieldOfView) / 2f) * lens.NearClip;
        var (spots, poses, inHead) = (0, 0, 0);

        // Every two metres of the town where the player may stand: the streets, the square, the yards, the steps, the ramp and
        // the terrace, and the gaps between the houses and the walls.
        for (var x = -29f; x <= 29f; x += 2f)
        {
            for (var z = -54f; z <= 54f; z += 2f)
            {
                if (!Physics.World.CastRay(new Vector3(x, 3f, z), new Vector3(x, -1f, z), solids, out var floor) || floor.Point.Y > 1.6f)
                    continue;
                var at = floor.Point + new Vector3(0, CamTargetHeight, 0);
                if (Physics.World.AnyInSphere(at, PlayerRadius, solids) || Physics.World.AnyInSphere(floor.Point + new Vector3(0, 0.5f, 0), PlayerRadius, solids))
                    continue;
                spots++;
                for (var yaw = 0f; yaw < 360f; yaw += 30f)
                {
                    foreach (var pitch in (ReadOnlySpan<float>)[-20f, 10f, 60f])
                    {
                        var turn = Quaternion.FromEuler(pitch, yaw, 0f);
                        var eye = camera.ClearPlace(at, turn);
                        poses++;
                        inHead += Vector3.Distance(eye, at) < 1f ? 1 : 0;
                        Assert.False(Physics.World.Closest(eye, camera.Clearance - 0.03f, solids, out var wall),
                            $"standing at {at} and looking {yaw}° round, {pitch}° down, the camera at {eye} is {wall.Distance:0.00} m from a wall");
                        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)])
                        {
                            var point = eye + turn.Rotate(new Vector3(corner * spread, lens.NearClip));
                            Assert.False(Physics.World.AnyInSphere(point, 0.01f, solids), $"from {at} at {yaw}°, {pitch}° the near plane's corner {point} is in a wall");
                        }
                    }
                }
            }
        }

        // The town is walked almost everywhere with the camera well out behind the player; only backed close against a wall
        // does it look from his head, rather than over a head that would fill the picture.
        Assert.True(spots > 900, $"only {spots} places to stand");
        Assert.True(inHead < poses / 30, $"in {inHead} of {poses} views the camera is in the player's head");
    }

    [Fact]
    public void Wherever_the_player_stands_and_looks_the_lens_at_rest_keeps_its_near_plane_out_of_all_that_the_town_draws()
    {
        const float Spacing = 3f;
        town.Enter();
        var camera = Scenes.Find<ShoulderCamera>()!;
        var lens = Camera.Main!;
        var walls = QueryFilter.Layers(ECS.Const.Ground, ECS.Const.EnvProp).WithoutTriggers().StaticOnly();
        var faults = new List<string>();
        var spots = 0;

        // What the town draws, not what it collides with: the steps to the terrace, say, rise in stairs over their two boxes.
        // The middle of the near plane keeps out of it everywhere; at the lowest pitch its corners may graze a pebble or a
        // scrap on the ground, which has no box.
        for (var x = -29f; x <= 29f; x += Spacing)
        {
            for (var z = -54f; z <= 54f; z += Spacing)
            {
                if (!Physics.World.CastRay(new Vector3(x, 3f, z), new Vector3(x, -1f, z), walls, out var floor) || floor.Point.Y > 1.6f)
                    continue;
                var at = floor.Point + new Vector3(0, CamTargetHeight, 0);
                if (Physics.World.AnyInSphere(at, PlayerRadius, walls) || Physics.World.AnyInSphere(floor.Point + new Vector3(0, 0.5f, 0), PlayerRadius, walls))
                    continue;
                spots++;
                var drawn = new DrawnTown(World, at, reach: camera.Arm + 2f);
                for (var yaw = 0f; yaw < 360f; yaw += 45f)
                {
                    foreach (var pitch in (ReadOnlySpan<float>)[-20f, 10f, 60f])
                    {
                        var eye = camera.ClearPlace(at, Quaternion.FromEuler(pitch, yaw, 0f));
                        if (drawn.Encloses(eye) || drawn.DistanceFrom(eye) <= lens.NearClip)
                            faults.Add($"standing at {at}, looking {yaw}° round and {pitch}° down, the lens at {eye} is {drawn.DistanceFrom(eye):0.00} m from what the town draws");
                    }
                }
            }
        }
        Assert.True(spots > 400, $"only {spots} places to stand");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Places to stand with one's back to the bun stall, its back where the lanterns hang, a house and the town wall: a ray at
    // the height of a hip, from the open street towards the thing, and the heading that looks away from it.
    public static TheoryData<string, float, float, float, float, float> BackedAgainst => new()
    {
        { "the bun stall's counter", 0f, 10f, 0f, 16f, 180f },
        { "the bun stall's back", 1f, 18f, 1f, 12f, 0f },
        { "a house's front", -3f, -44f, -20f, -44f, 90f },
        { "the west wall", -20f, 1f, -45f, 1f, 90f },
    };

    [Theory]
    [MemberData(nameof(BackedAgainst))]
    public void Backed_against_the_town_the_lens_is_never_inside_what_it_draws_and_he_is_seen_clear_or_hidden_with_the_lens_in_his_head(
        string place, float fromX, float fromZ, float towardsX, float towardsZ, float away)
    {
        const float Hand = 0.1f;

        // His head and cap, and how near their middle may be when they stand in the picture, before they fill a third of it.
        const float HeadRadius = 0.3f;
        const float CloseToHead = 1.2f;
        var run = town.Enter();
        var player = town.Player;
        var camera = Scenes.Find<ShoulderCamera>()!;
        var lens = Camera.Main!;
        var spread = new Vector2(WidestAspect, 1f) * MathF.Tan(float.DegreesToRadians(lens.FieldOfView) / 2f) * lens.NearClip;
        var nearPlaneReach = new Vector3(spread, lens.NearClip).Length();

        // So that the yards' zombies cannot end the visit before every heading is tried.
        World.Get<HPComponent>(player).InvincibleTime = float.MaxValue;
        var walls = QueryFilter.Layers(ECS.Const.Ground, ECS.Const.EnvProp).WithoutTriggers().StaticOnly();
        var (from, towards) = (new Vector3(fromX, 1f, fromZ), new Vector3(towardsX, 1f, towardsZ));
        Assert.True(Physics.World.CastRay(from, towards, walls, out var back), $"nothing stands at {place}");
        var standing = back.Point.WithY(0) - (towards - from).Normalized() * (PlayerRadius + 0.1f);

        var faults = new List<string>();
        for (var turn = -60f; turn <= 60f; turn += 15f)
        {
            foreach (var pitch in (ReadOnlySpan<float>)[-20f, 10f, 40f])
            {
                World.Set(player, World.Get<LocalTransform>(player) with { Position = standing });
                World.Singleton<CamTargetComponent>().TargetYaw = away + turn;
                World.Singleton<CamTargetComponent>().TargetPitch = pitch;
                run.Run(1f);

                var eye = lens.Object.Position;
                var feet = World.Get<LocalTransform>(player).Position;
                var drawn = new DrawnTown(World, eye, reach: 6f);
                var view = $"backed against {place} at {feet}, looking {away + turn}° round and {pitch}° down, the lens at {eye}";
                if (drawn.Encloses(eye))
                    faults.Add($"{view} is inside what the town draws");
                if (drawn.DistanceFrom(eye) <= nearPlaneReach)
                    faults.Add($"{view} is {drawn.DistanceFrom(eye):0.00} m from what the town draws, so its near plane cuts into it");
                var fromBody = ClearSight.Figure.At(World.Get<LocalTransform>(player)).DistanceFrom(eye);
                if (World.IsEnabled<Renderer>(player) && drawn.Crosses(eye, feet + new Vector3(0, 1.2f, 0)))
                    faults.Add($"{view} does not see his chest for what the town draws");
                var head = World.WorldPose(World.Get<PlayerComponent>(player).CamTargetRoot).Position + new Vector3(0, 0.1f, 0);
                var seenHead = Quaternion.Inverse(lens.Object.Rotation).Rotate(head - eye);
                var edge = MathF.Asin(MathF.Min(1f, HeadRadius / seenHead.Length()));
                var inPicture = MathF.Atan2(MathF.Abs(seenHead.X), seenHead.Z) - edge < MathF.Atan(spread.X / lens.NearClip)
                    && MathF.Atan2(MathF.Abs(seenHead.Y), seenHead.Z) - edge < MathF.Atan(spread.Y / lens.NearClip);
                if (World.IsEnabled<Renderer>(player) && inPicture && Vector3.Distance(head, eye) < CloseToHead)
                    faults.Add($"{view} shows his head from {Vector3.Distance(head, eye):0.00} m, filling the picture");
                if (!World.IsEnabled<Renderer>(player) && fromBody > Hand)
                    faults.Add($"{view} is {fromBody:0.00} m out of him, yet he is not drawn");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Beside_a_house_the_camera_stays_out_behind_him_backed_against_it_it_comes_to_his_shoulder_where_he_and_a_zombie_at_him_are_seen_and_only_in_his_head_is_he_not_drawn()
    {
        var run = town.Enter();
        run.Run(0.5f);
        var player = town.Player;
        var camera = Scenes.Find<ShoulderCamera>()!;

        // The house west of the gate street has its front to the east; he stands before it, his back to it, looking down the
        // street, so that the camera behind him has no room.
        var solids = QueryFilter.Mask((uint)camera.ObstacleLayers).WithoutTriggers().StaticOnly();
        Assert.True(Physics.World.CastRay(new Vector3(-3f, 1f, -44f), new Vector3(-20f, 1f, -44f), solids, out var front));
        var standing = front.Point.WithY(0) + new Vector3(PlayerRadius + 0.1f, 0, 0);

        // Looking south along the front, the house is at his right shoulder: it takes the camera in behind his head, and no
        // nearer to him.
        var alongTheFront = camera.ClearPlace(standing + new Vector3(0, CamTargetHeight, 0), Quaternion.FromEuler(10f, 180f, 0f));
        Assert.True(Vector3.Distance(alongTheFront, standing + new Vector3(0, CamTargetHeight, 0)) > camera.Arm - 0.1f, $"the camera is at {alongTheFront}");

        // Backed against it, the camera comes in to his shoulder, and his head is a part of the picture.
        World.Set(player, World.Get<LocalTransform>(player) with { Position = standing });
        World.Singleton<CamTargetComponent>().TargetYaw = 90f;
        World.Singleton<CamTargetComponent>().TargetPitch = 0f;
        run.Run(0.5f);
        var eye = camera.Object.Position;
        Assert.True(Vector3.Distance(eye, World.WorldPose(World.Get<PlayerComponent>(player).CamTargetRoot).Position) < 0.8f, $"the camera is at {eye}");
        Assert.True(World.IsEnabled<Renderer>(player));
        Assert.True(World.IsEnabled<Renderer>(World.Get<WeaponOperateComponent>(player).Body));

        // A zombie that comes up to strike him from the street is what he must see, near the lens as it is.
        var zombie = town.NearestZombie();
        World.Set(zombie, World.Get<LocalTransform>(zombie) with { Position = standing + new Vector3(1.2f, 0, 0) });
        run.Run(0.1f);
        Assert.True(World.IsEnabled<Renderer>(zombie), $"the zombie at {World.Get<LocalTransform>(zombie).Position} is hidden from the camera at {camera.Object.Position}");

        // Turned so that the house is behind his right shoulder as well, it takes the camera into his head, and neither he nor
        // his sword is drawn.
        World.Singleton<CamTargetComponent>().TargetYaw = 150f;
        run.Run(0.5f);
        eye = camera.Object.Position;
        Assert.True(ClearSight.Figure.At(World.Get<LocalTransform>(player)).DistanceFrom(eye) == 0f, $"the camera is at {eye}");
        Assert.False(World.IsEnabled<Renderer>(player));
        Assert.False(World.IsEnabled<Renderer>(World.Get<WeaponOperateComponent>(player).Body));

        run.Hands.Walk(Vector2.UnitY);
        run.Run(1.5f);
        run.Hands.Walk(Vector2.Zero);
        run.Run(0.5f);
        Assert.True(Vector3.Distance(camera.Object.Position, World.Get<LocalTransform>(player).Position) > 3f, $"the camera is at {camera.Object.Position}");
        Assert.True(World.IsEnabled<Renderer>(player));
        Assert.True(World.IsEnabled<Renderer>(World.Get<WeaponOperateComponent>(player).Body));
        Assert.Empty(run.Errors);
    }
}
