namespace ECS;

/// <summary>Small jobs that the entity modes have in common.</summary>
public static class Helper
{
    public static CollisionFilter GetFliter(int belongLayer, int colliderLayer1, int colliderLayer2) =>
        CollisionFilter.Of(belongLayer, colliderLayer1, colliderLayer2);

    /// <summary>Plays the particles of an entity and of its children; harmless for the null entity.</summary>
    public static void PlayParticle(World world, Entity entity) => ForEmitters(world, entity, static emitter => emitter.Play());

    public static void StopParticle(World world, Entity entity) => ForEmitters(world, entity, static emitter => emitter.Stop());

    public static void SetSystemEnable<T>(bool isEnabled) where T : EntitySystem => Host.Get<World>().GetSystem<T>().Enabled = isEnabled;

    static void ForEmitters(World world, Entity entity, Action<ParticleEmitter> action)
    {
        if (!world.Exists(entity))
            return;
        if (world.TryGet<ParticleEmitter>(entity, out var emitter))
            action(emitter);
        foreach (var child in world.ChildrenOf(entity))
            ForEmitters(world, child, action);
    }
}
