using cfg;
using Content;
using Tools;

namespace EscapeLab.Tests;

/// <summary>
/// The player in the tightest places of the real lab, where there is less room than a body: pressed in with the keys and the
/// mouse, or shoved there by a zombie, the body never sinks into what stands there and the view never enters it.
/// </summary>
public sealed class LabTightPlaceTests : IDisposable
{
    // More than this is a body that has sunk in, not one that touches.
    const float Skin = 0.01f;

    const float SetDownDistance = 2f;
    const float PressSeconds = 4f;

    // A player who backs up to furniture stops about a hand's breadth short of it.
    const float HandsBreadth = 0.08f;
    const float ShoveSeconds = 3f;

    // The game's worst frame, and its best.
    const float SlowestFrame = 0.1f;
    const float UsualFrame = 1f / 60;

    readonly GameRun run = GameRun.In(EGameplay.EscapeLab);

    static GamePlay Game => Scenes.Find<GamePlay>()!;

    static SceneObject Player => Game.Player.Object;

    static CharacterMotor Body => Game.Player.Get<CharacterMotor>();

    static QueryFilter Level => QueryFilter.Everything.WithoutTriggers().StaticOnly();

    public void Dispose() => run.Dispose();

    /// <param name="x">The place, from the room's middle.</param>
    /// <param name="heading">The way that the player walks into it, in degrees of yaw.</param>
    [Theory]
    [InlineData("Ward", "between a bed and the wall", 5.55f, -3.8f, 160f, false, SlowestFrame)]
    [InlineData("Ward", "between a bed and the wall", 5.55f, 3.8f, 20f, true, UsualFrame)]
    [InlineData("Servers", "between two racks", -4.1f, -4f, 180f, true, SlowestFrame)]
    [InlineData("Servers", "at the corner of a rack", -3.1f, 3.4f, -45f, false, UsualFrame)]
    [InlineData("Decontamination", "between the lockers and a shower", -4.87f, 3.98f, -45f, true, SlowestFrame)]
    [InlineData("Surgery", "between the operating table and the trolley", -3.2f, -3.73f, 90f, false, SlowestFrame)]
    [InlineData("Storage", "between the barrels", -4.5f, 3.1f, -90f, true, UsualFrame)]
    [InlineData("Office", "behind the filing cabinet", -5.69f, -5.5f, -165f, false, SlowestFrame)]
    [InlineData("Chemistry", "at the end of the shelf", 1f, -5.7f, -120f, true, SlowestFrame)]
    public void Pressed_into_a_place_narrower_than_a_body_with_the_keys_and_the_mouse_the_player_never_sinks_in_nor_sees_inside(
        string room, string where, float x, float z, float heading, bool sprints, float frameSeconds)
    {
        var place = SetDownBefore(room, where, x, z, heading);
        run.FrameSeconds = frameSeconds;

        run.Hands.Hold(Key.W);
        run.Hands.Hold(Key.LeftShift, sprints);
        var faults = new List<string>();
        var (start, frame) = (Time.Now, 0);
        while (Time.Now < start + PressSeconds && faults.Count == 0)
        {
            // A player squeezing in leans on the mouse and on the side keys in turn.
            run.LookTowards(Player, place, offDegrees: 25f * MathF.Sin(frame * 0.4f));
            run.Hands.Hold(Key.A, frame / 6 % 4 == 1);
            run.Hands.Hold(Key.D, frame / 6 % 4 == 3);
            frame++;
            if (Fault() is { } fault)
                faults.Add($"{room}, {where}, {(sprints ? "sprinting" : "walking")} at {1 / frameSeconds:F0} frames a second: after {Time.Now - start:F1} s, {fault}");
        }
        foreach (var key in new[] { Key.W, Key.A, Key.D, Key.LeftShift })
            run.Hands.Release(key);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("Ward", "between a bed and the wall", 5.55f, -3.8f, 160f)]
    [InlineData("Decontamination", "between the lockers and a shower", -4.87f, 3.98f, -45f)]
    [InlineData("Chemistry", "at the end of the shelf", 1f, -5.7f, -120f)]
    public void Backed_up_to_a_place_narrower_than_a_body_and_shoved_by_a_zombie_the_player_never_sinks_in_nor_sees_inside(
        string room, string where, float x, float z, float heading)
    {
        var place = SetDownBefore(room, where, x, z, heading);
        var inwards = (place - Player.Position).WithY(0).Normalized();
        Assert.True(Physics.World.Cast(Body.Shape, Player.WorldPose, place, Level, out var ahead));
        Player.Position += inwards * (ahead.Distance - HandsBreadth);
        Player.Rotation = Quaternion.Looking(-inwards);

        // A restless one walks on through where the player stands, at the pace of its walk, rather than stop to bite.
        var zombie = Game.Spawner.Living[0];
        foreach (var other in Game.Spawner.Living.Skip(1).ToList())
            other.UnderDamage(100);
        zombie.Get<BehaviourGraphAgent>().Enabled = false;
        zombie.Get<PathFollower>().MaxSpeed = LabZombie.WalkSpeed;
        zombie.Object.Position = Player.Position - inwards * SetDownDistance;
        zombie.Get<PathRequester>().Request(zombie.Object.Position, place, zombie.Get<PathFollower>().SetPath);
        run.FrameSeconds = SlowestFrame;

        var faults = new List<string>();
        var (start, frame, closest) = (Time.Now, 0, float.MaxValue);
        while (Time.Now < start + ShoveSeconds && faults.Count == 0)
        {
            // Looking about for a way out.
            run.Hands.MoveBy(new Vector2(60f * MathF.Sin(frame++ * 0.5f), 0));
            closest = MathF.Min(closest, Vector3.Distance(zombie.Object.Position.WithY(0), Player.Position.WithY(0)));
            if (Fault() is { } fault)
                faults.Add($"{room}, {where}, shoved by a zombie: after {Time.Now - start:F1} s, {fault}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.True(closest < 2 * Body.Radius, $"the zombie came no nearer than {closest:F2} m");
        Assert.Empty(run.Errors);
    }

    /// <summary>A bench is the highest thing that a jump from the floor reaches; jumping on from there is the highest he can go.</summary>
    [Fact]
    public void Jumping_about_on_a_bench_the_player_keeps_his_head_and_his_view_under_the_ceiling()
    {
        const float JumpSeconds = 4f;
        run.RunUntil(() => Player.IsActiveInHierarchy && Game.Spawner.Living.Count > 0);
        var bench = LabRoom.Named("Chemistry").Centre + new Vector3(-3.6f, 0, -3.2f);
        Assert.True(Physics.World.CastRay(bench.WithY(LabScene.WallHeight - 0.2f), bench, Level, out var top));
        Player.Position = top.Point + Vector3.UnitY * 0.05f;
        run.Frame();

        var (start, frame, highest) = (Time.Now, 0, float.MinValue);
        var camera = Camera.Main!;
        while (Time.Now < start + JumpSeconds)
        {
            foreach (var zombie in Game.Spawner.Living.ToList())
                zombie.UnderDamage(100);
            run.Hands.Hold(Key.Space, frame++ % 20 < 10);
            var view = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }.Max(corner => camera.RayThroughViewport(corner).Origin.Y);
            highest = MathF.Max(highest, MathF.Max(view, Body.Shape.BoundsAt(Player.WorldPose).Max.Y));
        }
        run.Hands.Release(Key.Space);

        Assert.True(highest > top.Point.Y + Body.Height, $"the player never jumped: his head came no higher than {highest:F2} m");
        Assert.True(highest <= LabScene.WallHeight, $"jumping on the bench, his head or a corner of his view came to {highest:F2} m, over the ceiling at {LabScene.WallHeight} m");
        Assert.Empty(run.Errors);
    }

    /// <summary>Stands the player two metres before a tight place, facing into it, and gives the place.</summary>
    Vector3 SetDownBefore(string room, string where, float x, float z, float heading)
    {
        var place = LabRoom.Named(room).Centre + new Vector3(x, 0, z);
        run.RunUntil(() => Player.IsActiveInHierarchy && Game.Spawner.Living.Count > 0);

        // The widest view reaches furthest to the sides of the eye.
        Screen.Size = new Vector2(1680, 720);
        Assert.True(Physics.World.AnyOverlap(Body.Shape, Pose.At(place + Vector3.UnitY * 0.05f), Level), $"{room}, {where}: there is room for a body");

        var setDown = place - Quaternion.FromYaw(heading).Rotate(Vector3.UnitZ) * SetDownDistance + Vector3.UnitY * 0.05f;
        Assert.False(Physics.World.AnyOverlap(Body.Shape, Pose.At(setDown), Level), $"{room}, {where}: the player is set down in something");
        Player.Position = setDown;
        Player.Rotation = Quaternion.FromYaw(heading);
        run.Frame();
        return place + Vector3.UnitY * 0.05f;
    }

    /// <summary>What is wrong with the player's body or view in this frame, if anything.</summary>
    static string? Fault()
    {
        var body = Body.Body!;
        using (var near = Physics.World.Near(body.Shape, body.Pose, 0f, Level.Except(body.Index)))
        {
            foreach (var hit in near)
            {
                if (-hit.Distance > Skin)
                    return $"the body at {body.Pose.Position:F2} sank {-hit.Distance:F2} m into {Name(hit)}";
            }
        }

        var camera = Camera.Main!;
        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
        {
            var point = camera.RayThroughViewport(corner).Origin;
            using var inside = Physics.World.Near(ColliderShape.Point, Pose.At(point), 0f, Level);
            foreach (var hit in inside)
            {
                if (hit.Distance < 0)
                    return $"a corner of the view at {point:F2} lay inside {Name(hit)}";
            }
        }
        return null;
    }

    static string Name(in Hit hit) => hit.Collider is BoxCollider box
        ? $"the {box.Size.X:F2} × {box.Size.Y:F2} × {box.Size.Z:F2} m solid at {box.Object.Position:F2}"
        : $"{hit.Collider?.Object.Name}";
}
