/*
 * Bakes scene objects from JSON files into entities and checks the streaming of a sub-scene, the
 * companions of instances and the report of a failed bake. The constructor writes a prefab and an
 * outer level to a temporary folder. Stream adds the field that the level's SubScene points to,
 * loads the level and runs frames until streaming ends. AimBaker and LanternBaker turn the
 * authoring components at the bottom into entity data, and the tests read their results from the
 * world.
 */
namespace Platform.Tests.Entities;

public sealed class BakingTests : IDisposable
{
    /// <summary>
    /// The root is called 7 because AimBaker parses the object's name as a number.
    /// </summary>
    const string Ghoul = """
        { "name": "7", "components": [{ "$type": "Platform.Tests.Entities.AimAuthoring", "Target": "Hand" }], "children": [
            { "name": "Hand", "position": [0, 1, 0], "components": [{ "$type": "Platform.Tests.Entities.Lantern", "Glow": 3 }] },
            { "name": "Spare", "active": false } ] }
        """;

    /// <summary>
    /// Target names a prefab here and a child in Ghoul, so both kinds of reference go through the
    /// same baker.
    /// </summary>
    const string Field = """
        { "children": [
            { "name": "1", "components": [{ "$type": "Platform.Tests.Entities.AimAuthoring", "Target": "Assets/Ghoul.prefab" }] },
            { "name": "2", "components": [{ "$type": "Platform.Tests.Entities.AimAuthoring", "Target": "Assets/Ghoul.prefab" }] },
            { "name": "Wall", "scale": [2, 6, 2], "children": [{ "name": "Cap", "position": [1, 1, 0] }] } ] }
        """;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly Host host;
    readonly World world;

    public BakingTests()
    {
        host = new Host(new HostOptions { ContentRoot = folder.FullName });
        world = Host.Get<World>();
        Write("Ghoul.prefab", Ghoul);
        Write("Level.scene", """
            { "children": [{ "components": [{ "$type": "Platform.SubScene", "Id": "field", "Path": "Assets/Field.scene" }] }] }
            """);
    }

    public void Dispose()
    {
        // The host goes first, while the folder it reads its content from still exists.
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void ASubSceneAppearsAllAtOnceAndLeavesWithItsInstances()
    {
        var scene = Stream(Field);
        var spawners = world.Query<Aim>().Entities.ToList();
        // Both spawners name the same prefab, and Single demands that they share one template.
        var template = Assert.Single(spawners.Select(spawner => world.Get<Aim>(spawner).On.Target).Distinct());
        var scenery = world.Entities.With<Fixed>().ToList();

        Assert.Equal((StreamingState.Loaded, 2, true), (SubScene.StateOf("field"), spawners.Count, world.IsTemplate(template)));
        Assert.Equal(2, scenery.Count);
        // Cap sits at (1, 1, 0) under a scale of (2, 6, 2), which gives (2, 6, 0).
        Assert.Equal(new Vector3(2, 6, 0), world.WorldPose(scenery[1]).Position);
        Assert.Equal(Matrix4x4.CreateScale(2, 6, 2), world.Get<WorldTransform>(scenery[0]).Matrix);

        world.Instantiate(template);
        // Two spawners, Wall and Cap make 4, and the instance adds its root and Hand. The
        // template's own entities are not counted, and the inactive Spare adds nothing.
        Assert.Equal(6, world.Entities.Count);

        Scenes.Unload(scene);
        // Unloading also removes the instance made by hand above, and the template with it.
        Assert.Equal((0, StreamingState.Unloaded, 0), (world.Count, SubScene.StateOf("field"), host.Errors.Count));
    }

    [Fact]
    public void EachInstanceHasItsOwnCompanionWhichFollowsItAndGoesWithIt()
    {
        var template = world.LoadTemplate("Assets/Ghoul.prefab");
        var (first, second) = (world.Instantiate(template), world.Instantiate(template));
        // The reference to Hand inside the prefab leads to this instance's own Hand, not to the
        // template's.
        var lantern = world.Get<Lantern>(world.Get<Aim>(first).On.Target);

        world.Get<LocalTransform>(first).Position = new Vector3(5, 0, 0);
        host.Frame(0.01f);
        // The root moved to (5, 0, 0) and Hand is 1 above it. The companion catches up during the
        // frame.
        Assert.Equal((new Vector3(5, 1, 0), 3f), (lantern.Object.Position, lantern.Glow));
        Assert.Equal(2, Scenes.FindAll<Lantern>().Count(each => each.IsRunning));

        world.Destroy(first);
        Assert.Equal([world.Get<Lantern>(world.Get<Aim>(second).On.Target)], Scenes.FindAll<Lantern>());
        Assert.Equal(template, world.LoadTemplate("Assets/Ghoul.prefab"));
    }

    [Fact]
    public void ABakerThatThrowsFailsTheSubSceneAndNamesTheObject()
    {
        // The name no longer parses as a number, so AimBaker throws. The quotes keep the
        // replacement away from the 2s in scales.
        Stream(Field.Replace("\"2\"", "\"two\""));

        Assert.Equal(StreamingState.Failed, SubScene.StateOf("field"));
        // The objects that could be baked are held back too: a sub-scene arrives whole or not at
        // all.
        Assert.True(world.Entities.IsEmpty);
        Assert.Contains("two:AimAuthoring", Assert.Single(host.Errors.Messages));
    }

    Scene Stream(string field)
    {
        Write("Field.scene", field);
        var scene = Scenes.Load("Assets/Level.scene");
        // Ends on Loaded and on Failed alike, so the caller checks which it was. Until then no
        // frame may show a half-filled world.
        while (SubScene.StateOf("field") == StreamingState.Loading)
        {
            Assert.True(world.Entities.IsEmpty);
            host.Frame(0.01f);
        }
        return scene;
    }

    void Write(string name, string text) =>
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("Assets").FullName, name), text);
}

internal sealed class AimAuthoring : Component
{
    public SceneObject? Target;
}

internal sealed class AimBaker : Baker<AimAuthoring>
{
    protected override void Bake(AimAuthoring source) =>
        Add(new Aim(int.Parse(source.Object.Name), (true, EntityOf(source.Target))));
}

internal sealed class Lantern : Component
{
    public float Glow;
}

internal sealed class LanternBaker : Baker<Lantern>
{
    public override Placement Placement => Placement.Fixed;

    protected override void Bake(Lantern source) => AddCompanion(source);
}
