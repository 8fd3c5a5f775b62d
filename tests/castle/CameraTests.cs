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

        // The town is walked almost everywhere with the camera well out behind the player.
        Assert.True(spots > 900, $"only {spots} places to stand");
        Assert.True(inHead < poses / 50, $"in {inHead} of {poses} views the camera is in the player's head");
    }

    [Fact]
    public void Beside_a_house_the_camera_stays_out_behind_him_and_backed_against_it_he_is_not_drawn_until_he_steps_out()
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

        World.Set(player, World.Get<LocalTransform>(player) with { Position = standing });
        World.Singleton<CamTargetComponent>().TargetYaw = 90f;
        World.Singleton<CamTargetComponent>().TargetPitch = 0f;
        run.Run(0.5f);
        var eye = camera.Object.Position;
        Assert.True(Vector3.Distance(eye, World.WorldPose(World.Get<PlayerComponent>(player).CamTargetRoot).Position) < 0.8f, $"the camera is at {eye}");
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
