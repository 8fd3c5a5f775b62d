namespace Defense;

/// <summary>
/// Plays the battle's sounds of the frame: a sound asked for once plays at once, one asked for several times is spread over the
/// next moments, at most six times a frame, so that a volley does not drown the rest.
/// </summary>
public sealed class SoundBuffSystem : EntitySystem
{
    const int MostPlays = 6;
    const float SpreadSeconds = 0.3f;

    readonly SortedDictionary<float, int> pendingSounds = [];
    readonly Dictionary<int, int> counts = [];
    readonly List<int> order = [];
    readonly List<float> played = [];

    protected override void OnCreate() => Require<GameStateComponent>();

    protected override void OnUpdate()
    {
        var requests = SingletonBuffer<SoundBuffComponent>();
        foreach (var request in requests)
        {
            if (!counts.TryGetValue(request.SoundID, out var count))
                order.Add(request.SoundID);
            counts[request.SoundID] = count + 1 > MostPlays ? MostPlays : count + 1;
        }
        requests.Clear();

        var now = Now;
        var random = new Xorshift((uint)(now * 123456) + 1);
        foreach (var id in order)
        {
            var count = counts[id];
            if (count == 1)
            {
                SoundManager.Instance.PlayUISound(id);
                continue;
            }
            for (var play = 0; play < count; play++)
                pendingSounds.TryAdd(now + SpreadSeconds * random.NextFloat(), id);
        }
        counts.Clear();
        order.Clear();

        foreach (var (time, id) in pendingSounds)
        {
            if (time > now)
                break;
            SoundManager.Instance.PlayUISound(id);
            played.Add(time);
        }
        played.ForEach(time => pendingSounds.Remove(time));
        played.Clear();
    }

    /// <summary>A new battle hears nothing that the last one asked for.</summary>
    protected override void OnStop() => pendingSounds.Clear();
}
