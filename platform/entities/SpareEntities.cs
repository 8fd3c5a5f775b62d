namespace Platform;

/// <summary>
/// Copies of templates that have served their turn, kept hidden by the template they were made from, so that the next one
/// of their kind is shown again rather than made anew.
/// </summary>
public sealed class SpareEntities
{
    readonly Dictionary<Entity, Stack<Entity>> byTemplate = [];

    /// <summary>Hides a copy of <paramref name="template"/> until <see cref="Take"/> hands it out again.</summary>
    public void PutAway(World world, Entity copy, Entity template)
    {
        world.SetActive(copy, false);
        if (!byTemplate.TryGetValue(template, out var kept))
            byTemplate[template] = kept = new Stack<Entity>();
        kept.Push(copy);
    }

    /// <summary>
    /// A hidden copy of <paramref name="template"/>, still hidden, or <see cref="Entity.Null"/> when none is left. Copies that
    /// are gone meanwhile, as when their scene was unloaded, are passed over.
    /// </summary>
    public Entity Take(World world, Entity template)
    {
        if (!byTemplate.TryGetValue(template, out var kept))
            return Entity.Null;
        while (kept.TryPop(out var copy))
        {
            if (world.Exists(copy))
                return copy;
        }
        return Entity.Null;
    }

    public void Clear() => byTemplate.Clear();
}
