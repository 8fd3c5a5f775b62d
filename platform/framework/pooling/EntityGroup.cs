/*
 * Return appends to the spare list and stamps the time, so the list runs from longest hidden to
 * latest. Both the capacity limit and Sweep rely on that order and destroy from the front.
 */
namespace Platform;

/// <summary>A pool of hidden instances; it keeps at most <paramref name="capacity"/>, and sweeps out those that nobody wanted.</summary>
internal sealed class EntityGroup(string name, float sweepSeconds, int capacity, float expirySeconds)
{
    readonly List<EntityLogic> spare = [];
    double nextSweep = Time.RealNow + sweepSeconds;

    public SceneObject Folder { get; } = SceneObject.CreatePermanent($"Pool {name}");

    public T? Take<T>(string path) where T : EntityLogic
    {
        // Taking the latest match lets the older ones reach their expiry. The instance is still
        // under Folder when handed over.
        var found = spare.FindLast(each => each is T && each.TemplatePath == path);
        if (found is not null)
            spare.Remove(found);
        return (T?)found;
    }

    public void Return(EntityLogic entity)
    {
        entity.Object.SetParent(Folder);
        entity.HiddenSince = Time.RealNow;
        spare.Add(entity);
        // With a capacity of 0 the entity just returned is destroyed at once.
        if (spare.Count > capacity)
            ReleaseOldest();
    }

    public void Sweep()
    {
        if (Time.RealNow < nextSweep)
            return;
        nextSweep = Time.RealNow + sweepSeconds;
        // Stops at the first entity that is too young, as those behind it were hidden later.
        while (spare.Count > 0 && Time.RealNow - spare[0].HiddenSince >= expirySeconds)
            ReleaseOldest();
    }

    void ReleaseOldest()
    {
        spare[0].Object.Destroy();
        spare.RemoveAt(0);
    }
}
