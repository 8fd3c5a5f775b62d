namespace Platform;

/// <summary>The ears: positional sounds are heard from the listener that was enabled last. Without one they play flat.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => Host.Get<SoundService>().Listeners.Add(this);

    protected override void OnDisable() => Host.Get<SoundService>().Listeners.Remove(this);
}
