namespace Ravenfold.Common;

/// <summary>A one-shot effect that somebody asked for.</summary>
public record struct SimpleEffectComponent(Vector3 Position, Entity Prefab) : IBufferElement;

/// <summary>Places the effects that were asked for and starts their particles.</summary>
public sealed class SimpleEffectSystem : EntitySystem
{
    // A squad hits and bleeds dozens of zombies a second, so a one-shot effect that has played out is kept and played again
    // in its new place rather than made and destroyed every time.
    readonly Dictionary<Entity, ReplayedEffects> played = [];

    protected override void OnCreate() => Require<Buffer<SimpleEffectComponent>>();

    protected override void OnStop() => played.Clear();

    protected override void OnUpdate()
    {
        var requests = SingletonBuffer<SimpleEffectComponent>();
        if (requests.IsEmpty)
            return;
        foreach (var request in requests)
        {
            if (request.Prefab.IsNull || !World.Exists(request.Prefab))
                continue;

            // An effect without a lifetime stays where it was put, so only the ones that go away are played again.
            if (!World.TryGet<LifeTimeComponent>(request.Prefab, out var life))
            {
                ECS.Helper.PlayParticle(World, World.Instantiate(request.Prefab, LocalTransform.At(request.Position)));
                continue;
            }
            if (!played.TryGetValue(request.Prefab, out var pool))
                played[request.Prefab] = pool = new();
            var effect = pool.Reuse(World, Elapsed, request.Position);
            if (effect.IsNull)
            {
                effect = World.Instantiate(request.Prefab, LocalTransform.At(request.Position));
                World.Remove<LifeTimeComponent>(effect);
            }
            pool.Played(effect, Elapsed + life.LifeTime);
            ECS.Helper.PlayParticle(World, effect);
        }
        requests.Clear();
    }
}
