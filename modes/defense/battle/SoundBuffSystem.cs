namespace Defense;

/// <summary>
/// Plays the battle's sounds of the frame: a sound asked for once plays at once, one asked for several times is spread over the
/// next moments, at most six times a frame, so that a volley does not drown the rest.
/// </summary>
public sealed class SoundBuffSystem : EntitySystem
{
    const int MostPlays = 6;
    const float SpreadSeconds = 0.3f;

    /// <summary>The sounds spread over the next moments, earliest first; two can never be due at the very same time.</summary>
    readonly List<(float Time, int Id)> pendingSounds = [];
    readonly Dictionary<int, int> counts = [];
    readonly List<int> order = [];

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
                Spread(now + SpreadSeconds * random.NextFloat(), id);
        }
        counts.Clear();
        order.Clear();

        var due = 0;
        for (; due < pendingSounds.Count && pendingSounds[due].Time <= now; due++)
            SoundManager.Instance.PlayUISound(pendingSounds[due].Id);
        pendingSounds.RemoveRange(0, due);
    }

    /// <summary>Keeps a sound for its time, unless another is kept for exactly that time already.</summary>
    void Spread(float time, int id)
    {
        var (low, high) = (0, pendingSounds.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (pendingSounds[middle].Time < time)
                low = middle + 1;
            else
                high = middle;
        }
        if (low == pendingSounds.Count || pendingSounds[low].Time != time)
            pendingSounds.Insert(low, (time, id));
    }

    /// <summary>A new battle hears nothing that the last one asked for.</summary>
    protected override void OnStop() => pendingSounds.Clear();
}
