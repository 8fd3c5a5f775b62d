/*
 * Drives a point light in step with a particle effect. OnWake remembers the light's own intensity
 * and colour and fills unset timings from the emitter; enabling sets the start time. Each update
 * then switches the light off outside its life, or scales the remembered values by the two curves
 * inside it.
 */
namespace EscapeLab;

/// <summary>Fades the light of a particle effect over the effect's life.</summary>
public sealed class EffectLight : Behaviour
{
    /// <summary>
    /// A negative duration, delay or lifetime means "take it from the emitter" and is replaced in
    /// OnWake.
    /// </summary>
    public float duration = -1f;
    public bool looping;
    public float delay = -1f;
    public float lifetime = -1f;

    /// <summary>From 0 to 1 over the life; by default from full to nothing.</summary>
    public float[] intensityOverLifetime = [1f, 0f];
    public Color[] colorOverLifetime = [Color.White];
    double startTime;
    float originalIntensity;
    Color originalColor;
    PointLight targetLight = null!;

    /// <summary>Lights it again from the start, as when it is switched on.</summary>
    public void Restart() => startTime = Time.Now + delay;

    protected override void OnWake()
    {
        targetLight = Get<PointLight>();
        (originalIntensity, originalColor) = (targetLight.Intensity, targetLight.Color);
        // The emitter may sit on this object or on its direct parent, and the nearer one wins.
        var particles = Object.GetOrNull<ParticleEmitter>() ?? Object.Parent?.GetOrNull<ParticleEmitter>();
        if (particles is null)
        {
            Log.Warning($"{Object}: an effect light must sit on an object with a particle system, or below one.");
            return;
        }
        if (duration < 0f)
            duration = particles.Duration;
        if (delay < 0f)
            delay = particles.Delay;
        if (lifetime < 0f)
            lifetime = particles.Lifetime.Y;
        if (delay > 0f)
            targetLight.Enabled = false;
    }

    protected override void OnEnable() => Restart();

    protected override void OnUpdate()
    {
        var now = Time.Now;
        // A lifetime of 0 always ends here, so the division below never meets it.
        if (now < startTime || now >= startTime + lifetime)
            targetLight.Enabled = false;
        else if (duration > 0f)
        {
            targetLight.Enabled = true;
            var t = (float)((now - startTime) / lifetime);
            targetLight.Intensity = originalIntensity * Sample(intensityOverLifetime, t);
            targetLight.Color = originalColor * Sample(colorOverLifetime, t);
        }
        // The restart leaves out the delay. With a duration of 2 and a lifetime of 3, the fade is
        // cut at about two thirds and begins again.
        if (looping && startTime + duration < now)
            startTime = now;
    }

    static float Sample(float[] curve, float t) => Sample(curve, t, float.Lerp);

    static Color Sample(Color[] gradient, float t) => Sample(gradient, t, Color.Lerp);

    /// <summary>
    /// Keys are spread evenly over 0 to 1, and at least one is needed. With three keys, t = 0.75
    /// gives place 1.5, so keys 1 and 2 are mixed half and half. At t = 1 the index is held at 1,
    /// which mixes fully to the last key instead of reading past it.
    /// </summary>
    static T Sample<T>(T[] keys, float t, Func<T, T, float, T> mix)
    {
        if (keys.Length == 1)
            return keys[0];
        var place = Math.Clamp(t, 0f, 1f) * (keys.Length - 1);
        var index = Math.Min((int)place, keys.Length - 2);
        return mix(keys[index], keys[index + 1], place - index);
    }
}
