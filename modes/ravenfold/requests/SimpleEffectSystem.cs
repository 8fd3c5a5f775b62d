namespace Ravenfold.Common;

/// <summary>A one-shot effect that somebody asked for.</summary>
public record struct SimpleEffectComponent(Vector3 Position, Entity Prefab) : IBufferElement;

/// <summary>Places the effects that were asked for and starts their particles.</summary>
public sealed class SimpleEffectSystem : EntitySystem
{
    protected override void OnCreate() => Require<Buffer<SimpleEffectComponent>>();

    protected override void OnUpdate()
    {
        var requests = SingletonBuffer<SimpleEffectComponent>();
        if (requests.IsEmpty)
            return;
        foreach (var request in requests)
        {
            if (request.Prefab.IsNull || !World.Exists(request.Prefab))
                continue;
            var effect = World.Instantiate(request.Prefab, LocalTransform.At(request.Position));
            ECS.Helper.PlayParticle(World, effect);

            // A one-shot effect goes away when it has played.
            if (World.TryGet<LifeTimeComponent>(effect, out var life) && life.StartTime == LifeTimeComponent.NotStarted)
                World.Set(effect, life with { StartTime = Now });
        }
        requests.Clear();
    }
}
