namespace Defense;

/// <summary>Marks an effect that goes back to the battle's pool when its lifetime is up, where it waits hidden to be shown again.</summary>
public record struct PooledEffectComponent(Entity Template);

/// <summary>
/// Keeps the battle's short-lived things (bullets, grenades, explosions, road-jump dust, puddles) once they are spent, hidden,
/// and shows them again where the next one of their kind is wanted, so that ordinary play makes and destroys hardly any
/// entities. It runs last in the battle's group, so that it takes back what has run out before the lifetime system would
/// destroy it.
/// </summary>
public sealed class EffectPoolSystem : EntitySystem
{
    readonly SpareEntities spares = new();
    readonly List<Entity> spent = [];

    /// <summary>
    /// An effect of <paramref name="template"/>, shown at once where it is placed, with its lifetime not started: one that has
    /// served before and is as its template made it, or a new one.
    /// </summary>
    public Entity Take(Entity template, in LocalTransform at)
    {
        // The battle's scene takes hidden effects with it when it is unloaded.
        if (spares.Take(World, template) is { IsNull: false } effect)
        {
            World.SetActive(effect, true);
            World.Place(effect, at);
            return effect;
        }

        var made = World.Instantiate(template, at);
        World.Add(made, new PooledEffectComponent(template));
        return made;
    }

    /// <summary>Takes an effect back at the end of this update of the battle's systems, where destroying it would have.</summary>
    public void Return(Entity effect) => spent.Add(effect);

    protected override void OnUpdate()
    {
        foreach (var (effect, pooled, life) in Query<PooledEffectComponent, LifeTimeComponent>())
        {
            if (life.Ref.StartTime == LifeTimeComponent.NotStarted || Elapsed < life.Ref.StartTime + life.Ref.LifeTime)
                continue;
            life.Ref.StartTime = LifeTimeComponent.NotStarted;
            spent.Add(effect);
        }

        // Hidden after the walk, since a hidden entity leaves the query.
        foreach (var effect in spent)
        {
            if (!World.IsActive(effect))
                continue;
            if (!World.TryGet<PooledEffectComponent>(effect, out var pooled))
            {
                World.Destroy(effect);
                continue;
            }
            var template = pooled.Template;
            Reset(effect, template);
            spares.PutAway(World, effect, template);
        }
        spent.Clear();
    }

    /// <summary>The battle is over, and its scene takes the effects with it.</summary>
    protected override void OnStop()
    {
        spares.Clear();
        spent.Clear();
    }

    /// <summary>
    /// Undoes what a showing changed: a shot's flight and a puddle's fire are as the template has them, and nothing is moving.
    /// Hiding puts out every particle.
    /// </summary>
    void Reset(Entity effect, Entity template)
    {
        ResetTo<BulletComponent>(effect, template);
        ResetTo<GrenadeComponent>(effect, template);
        if (World.Has<PhysicsVelocity>(effect))
            World.Set<PhysicsVelocity>(effect, default);
        if (World.TryGet<PuddlesComponent>(template, out var fresh) && World.Has<PuddlesComponent>(effect))
            World.Set(effect, fresh with { FlameParticle = World.Get<PuddlesComponent>(effect).FlameParticle });
    }

    void ResetTo<T>(Entity effect, Entity template)
    {
        if (World.TryGet<T>(template, out var fresh) && World.Has<T>(effect))
            World.Set(effect, fresh);
    }
}
