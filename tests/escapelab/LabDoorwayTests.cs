using cfg;
using Content;
using Tools;

namespace EscapeLab.Tests;

/// <summary>The laboratory's doorways, in the real loaded lab: every one lets the player through, and the zombies too.</summary>
public sealed class LabDoorwayTests : IDisposable
{
    // The crossing is looked at from this far inside the room to this far into the corridor, a step at a time.
    const float CrossingReach = 1.5f;
    const float CrossingStep = 0.1f;
    const float AcrossStep = 0.02f;

    // The body is held this far over the floor, so that the floor itself does not count as in the way.
    const float OverTheFloor = 0.05f;

    // A body and a half: the least width of floor that the player should find free at every step of a crossing.
    const float RoomToSpare = 1.5f;

    readonly GameRun run = GameRun.In(EGameplay.EscapeLab);

    static GamePlay Game => Scenes.Find<GamePlay>()!;

    static CharacterMotor Body => Game.Player.Get<CharacterMotor>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void At_every_step_through_every_doorway_the_players_body_finds_a_body_and_a_half_of_free_floor()
    {
        run.RunUntil(() => Game.Player.Object.IsActiveInHierarchy);
        var bodyWidth = 2 * Body.Radius;
        var blocked = new List<string>();
        foreach (var doorway in LabRoom.All.SelectMany(room => room.Doorways))
        {
            var steps = Enumerable.Range(0, (int)MathF.Round(2 * CrossingReach / CrossingStep) + 1).Select(i => -CrossingReach + i * CrossingStep);
            var (narrowest, width) = steps.Select(step => (step, FreeWidthAcross(doorway, step))).MinBy(each => each.Item2);
            if (width < RoomToSpare * bodyWidth)
                blocked.Add($"{doorway}: {Where(narrowest)}, the widest way for a body of {bodyWidth:F2} m is {width:F2} m");
        }
        Assert.True(blocked.Count == 0, string.Join('\n', blocked));
    }

    [Theory]
    [InlineData("Decontamination", "Surgery")]
    [InlineData("Surgery", "Decontamination")]
    [InlineData("Ward", "Chemistry")]
    [InlineData("Chemistry", "Ward")]
    [InlineData("Storage", "Office")]
    [InlineData("Office", "Surgery")]
    public void A_player_who_walks_at_a_doorway_with_w_and_the_mouse_comes_out_into_the_next_room(string from, string to)
    {
        const float SetDownInside = 3f;
        const float ComesInAt = 2.5f;
        var (outOf, into) = (LabRoom.Named(from).Doorways.Single(each => each.Towards == to), LabRoom.Named(to).Doorways.Single(each => each.Towards == from));
        var goal = into.Middle - into.Outwards * ComesInAt;
        var player = Game.Player.Object;
        run.RunUntil(() => player.IsActiveInHierarchy);
        player.Position = outOf.Middle - outOf.Outwards * SetDownInside;
        run.Frame();

        // Game time, not the clock: the walk of twelve metres takes three seconds.
        var giveUpAt = Time.Now + 6;
        run.Hands.Hold(Key.W);
        while (Beyond(into, player.Position) > -ComesInAt && Time.Now < giveUpAt)
        {
            FellZombiesNear(player.Position);
            run.LookTowards(player, goal);
        }
        run.Hands.Release(Key.W);

        var (left, entered) = (Beyond(outOf, player.Position), -Beyond(into, player.Position));
        var stop = left < 0 ? $"{-left:F1} m inside {from}, short of its doorway" : entered < 0 ? $"{-entered:F2} m short of the doorway of {to}" : $"{entered:F1} m inside {to}";
        Assert.True(entered >= ComesInAt, $"Walking from {from} to {to}, the player stopped {stop}.");
        Assert.False(Game.Player.IsDead);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_zombie_in_any_corridor_finds_its_way_to_the_middle_of_every_room_and_in_through_the_doorway_nearest_it()
    {
        // A way at most this much longer than the straight line has come in through the doorway before it, not round the lab.
        const float Roundabout = 1.5f;
        const float Reach = 0.5f;
        var corridors = Scenes.Find<SpawnPointManager>()!.GetRandomTransform(ESpawnPoint.Zombie, int.MaxValue).Select(marker => marker.Position).ToList();
        var way = new List<Vector3>();
        var lost = new List<string>();
        foreach (var room in LabRoom.All)
        {
            foreach (var corridor in corridors)
            {
                // Zombies ask the lab's walkable ground for their ways.
                Navigation.Ground!.FindPath(corridor, room.Centre, way);
                var (missed, length, straight) = (Vector3.Distance(way[^1].WithY(0), room.Centre), Length(way), Vector3.Distance(corridor, room.Centre));
                var outside = room.Doorways.FirstOrDefault(doorway => Vector3.Distance(doorway.Middle, corridor) < LabScene.Spacing - LabScene.RoomSize);
                if (missed > Reach)
                    lost.Add($"from the corridor at {corridor}, a zombie's way ends {missed:F1} m from the middle of {room.Name}");
                else if (outside is not null && length > Roundabout * straight)
                    lost.Add($"from the corridor outside {outside}, a zombie goes {length:F0} m round the lab to the middle of the room, {straight:F0} m away");
            }
        }
        Assert.True(lost.Count == 0, string.Join('\n', lost));
    }

    /// <summary>The widest run of places across a doorway, at one step of its crossing, where the player's body stands free.</summary>
    static float FreeWidthAcross(LabDoorway doorway, float step)
    {
        var filter = ((QueryFilter)Body.Body!.Filter).WithoutTriggers().StaticOnly();
        var (free, widest) = (0, -1);
        for (var across = -LabScene.DoorWidth / 2; across <= LabScene.DoorWidth / 2 + 1e-3f; across += AcrossStep)
        {
            var at = doorway.Middle + doorway.Outwards * step + doorway.Across * across + Vector3.UnitY * OverTheFloor;
            free = Physics.World.AnyOverlap(Body.Shape, Pose.At(at), filter) ? 0 : free + 1;
            widest = Math.Max(widest, free - 1);
        }
        return widest < 0 ? 0 : widest * AcrossStep + 2 * Body.Radius;
    }

    static float Beyond(LabDoorway doorway, Vector3 place) => Vector3.Dot(place - doorway.Middle, doorway.Outwards);

    static string Where(float step) => step < 0 ? $"{-step:F1} m inside" : $"{step:F1} m beyond the doorway";

    static float Length(List<Vector3> corners) => corners.Zip(corners.Skip(1)).Sum(leg => Vector3.Distance(leg.First, leg.Second));

    // The walk is about the doorways, not the fight: a zombie that comes near is felled.
    static void FellZombiesNear(Vector3 place)
    {
        foreach (var zombie in Game.Spawner.Living.Where(zombie => Vector3.Distance(zombie.Object.Position, place) < 4f).ToList())
            zombie.UnderDamage(100);
    }
}
