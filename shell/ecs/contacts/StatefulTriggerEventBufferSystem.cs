namespace Shell;

/// <summary>Marks an entity whose trigger buffer another system fills.</summary>
public struct StatefulTriggerEventExclude;

/// <summary>Gives an entity a buffer of its overlaps with triggers.</summary>
public sealed class StatefulTriggerEventBufferAuthoring : Component;

internal sealed class StatefulTriggerEventBufferBaker : Baker<StatefulTriggerEventBufferAuthoring>
{
    protected override void Bake(StatefulTriggerEventBufferAuthoring source) => Add<StatefulTriggerEvent>();
}

/// <summary>After each physics step, fills the trigger buffers with that step's overlaps and their states.</summary>
public sealed class StatefulTriggerEventBufferSystem : EntitySystem
{
    readonly StatefulSimulationEventBuffers<StatefulTriggerEvent> events = new();
    readonly List<StatefulTriggerEvent> merged = [];

    protected override void OnCreate() => Require(Entities.With<StatefulTriggerEvent>().Without<StatefulTriggerEventExclude>());

    protected override void OnUpdate()
    {
        foreach (var (_, buffer) in Query<Buffer<StatefulTriggerEvent>>().Without<StatefulTriggerEventExclude>())
            buffer.Ref.Clear();
        events.SwapBuffers();
        foreach (var overlap in Physics.World.TriggersOfStep)
            events.Current.Add(new StatefulTriggerEvent(overlap));

        events.GetStatefulEvents(merged);
        foreach (var contact in merged)
        {
            Deliver(contact.EntityA, contact);
            Deliver(contact.EntityB, contact);
        }
    }

    void Deliver(Entity entity, in StatefulTriggerEvent contact)
    {
        if (!World.Has<StatefulTriggerEventExclude>(entity) && World.TryGetBuffer<StatefulTriggerEvent>(entity, out var buffer))
            buffer.Add(contact);
    }
}
