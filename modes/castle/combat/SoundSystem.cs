namespace Castle;

/// <summary>A positional sound that a system asks for; 0 for distance and priority mean 25 and 1.</summary>
public record struct SoundDataComponent(int ID, Vector3 Position, float Distance = 0f, int Priority = 0) : IBufferElement;

/// <summary>Plays every queued sound request once a frame and empties the queue.</summary>
public sealed class SoundSystem : EntitySystem
{
    Entity requests;

    /// <summary>Queues a sound where the systems of this frame can still have it played; nothing while the mode is not running.</summary>
    public static void Request(World world, int id, Vector3 position)
    {
        if (world.TryGetSingletonEntity<SoundDataComponent>(out var entity))
            world.Buffer<SoundDataComponent>(entity).Add(new SoundDataComponent(id, position));
    }

    protected override void OnStart() => World.AddBuffer<SoundDataComponent>(requests = World.Create());

    protected override void OnUpdate()
    {
        var queue = World.Buffer<SoundDataComponent>(requests);
        foreach (var request in queue)
        {
            var distance = request.Distance > 0 ? request.Distance : CastleConst.DefaultSoundDistance;
            var priority = request.Priority != 0 ? request.Priority : 1;
            SoundManager.Instance.PlaySound(request.ID, request.Position, distance, false, priority);
        }
        queue.Clear();
    }

    protected override void OnStop() => World.Destroy(requests);
}
