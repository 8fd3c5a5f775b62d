namespace Ravenfold;

/// <summary>A positional sound that somebody asked for; a distance of 0 or less means the usual 25, a priority of 0 means 1.</summary>
public record struct SoundDataComponent(int ID, Vector3 Position, float Distance = 0f, int Priority = 0) : IBufferElement;

/// <summary>Plays the sounds that were asked for since the last frame.</summary>
public sealed class SoundSystem : EntitySystem
{
    Entity mailbox;

    protected override void OnCreate() => Require<RavenfoldGamePlayComponent>();

    protected override void OnStart() => mailbox = World.CreateWithBuffer<SoundDataComponent>();

    protected override void OnUpdate()
    {
        var requests = World.Buffer<SoundDataComponent>(mailbox);
        foreach (var request in requests)
        {
            var maxDistance = request.Distance > 0f ? request.Distance : RFConst.SoundDistance;
            var priority = request.Priority != 0 ? request.Priority : 1;
            SoundManager.Instance.PlaySound(request.ID, request.Position, maxDistance, loop: false, priority);
        }
        requests.Clear();
    }

    protected override void OnStop() => World.Destroy(mailbox);
}
