/*
 * Checks that an entity pool reuses hidden instances, keeps no more than its capacity and lets
 * those expire. Each test gets a fresh ScratchRun with a prefab written to it and a group that
 * holds two spares for one second.
 */
namespace Platform.Tests;

public sealed class PoolTests : IDisposable
{
    readonly ScratchRun run = new();
    readonly EntityPools pools = Host.Get<EntityPools>();
    readonly string spark;

    public PoolTests()
    {
        spark = run.Write("Assets/Spark.prefab", """{ "name": "Spark" }""");
        pools.AddEntityGroup("Effects", autoReleaseInterval: 1f, capacity: 2, expireTime: 1f);
    }

    static int Instances => Scenes.FindAll<Spark>(includeInactive: true).Count();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Hidden_entities_are_used_again_up_to_the_capacity_and_expire()
    {
        var first = Show(4);
        pools.AttachEntity(first[1], first[0]);
        pools.HideEntity(first[0]);
        // Hiding the parent hides the attached child too, so two of four remain.
        Assert.Equal(2, pools.Shown.Count);

        pools.ShowEntity<Spark>(9, spark, "Effects");
        pools.HideAllEntities();
        run.Frames(1);
        // Entity 9 was requested and hidden before a frame ran, so it must not turn up now.
        Assert.Equal((0, 2), (pools.Shown.Count, Instances));
        Assert.Contains(Show(1)[0], first);

        pools.HideAllEntities();
        run.Frames(25);
        Assert.Equal(0, Instances);
    }

    List<EntityLogic> Show(int count)
    {
        for (var id = 1; id <= count; id++)
            pools.ShowEntity<Spark>(id, spark, "Effects");
        run.Frames(1);
        return [.. pools.Shown];
    }

    sealed class Spark : EntityLogic;
}
