/*
 * Decides once, at the start, whether a lamp is broken. A sound lamp is set to its normal light
 * and left alone. A broken one runs Cycle, which applies a phase, schedules the opposite one after
 * a random time and so calls itself again without end. The flicker is a tween sequence bound to
 * this object, which lets the normal phase stop it.
 */
namespace EscapeLab;

/// <summary>A ceiling lamp; most are sound, but a broken one stutters in an alarm colour with a buzz, then steadies for a while.</summary>
public sealed class LightController : Behaviour
{
    PointLight? pointLight;
    public Color[] damagedColors = [new(0.8f, 0.2f, 0.2f, 1f), new(0.3f, 0.2f, 0.5f, 1f), new(0.2f, 0.3f, 0.5f, 1f)];
    public Color normalColor = Color.White;
    public float minIntensity = 6.5f;
    public float maxIntensity = 9f;
    public float minDamageInterval = 1.5f;
    public float maxDamageInterval = 3f;
    public float flickerDuration = 0.1f;
    public float badLightChance = 0.6f;
    public float normalModeDuration = 8f;
    public float damageModeDuration = 5f;
    bool isBadLight;
    bool isInNormalMode;

    public bool IsBadLight => isBadLight;

    protected override void OnWake()
    {
        pointLight = Object.GetOrNull<PointLight>();
        // Without a light the component switches itself off, and the light methods still check for
        // null.
        if (pointLight is null)
        {
            Log.Error($"{Object}: a lamp needs a light on the same object.");
            Enabled = false;
        }
    }

    protected override void OnStart()
    {
        // The roll is from 0 up to 1, so at the default chance of 0.6 about six lamps in ten are
        // broken.
        isBadLight = LabRandom.Value < badLightChance;
        if (isBadLight)
            Cycle();
        else
            NormalLight();
    }

    // A broken lamp begins with its damaged phase.
    void Cycle()
    {
        if (isInNormalMode)
        {
            NormalLight();
            // The flag must change before Cycle runs, or the same phase would repeat.
            After(LabRandom.Range(minDamageInterval, normalModeDuration), () => { isInNormalMode = false; Cycle(); });
        }
        else
        {
            DamageEffect();
            After(LabRandom.Range(minDamageInterval, damageModeDuration), () => { isInNormalMode = true; Cycle(); });
        }
    }

    void NormalLight()
    {
        if (pointLight is null)
            return;
        // A tween still running would write over the colour and intensity set below.
        Tween.KillAll(Object);
        pointLight.Color = normalColor;
        pointLight.Intensity = maxIntensity;
    }

    void DamageEffect()
    {
        if (pointLight is not { } light)
            return;
        var color = damagedColors[LabRandom.Range(0, damagedColors.Length)];
        // The upper bound is excluded, so there are 3 to 7 steps.
        var steps = LabRandom.Range(3, 8);
        var sequence = Tween.Sequence(Object);
        for (var i = 0; i < steps; i++)
        {
            var (seconds, intensity) = (LabRandom.Range(0.05f, 0.15f), LabRandom.Range(minIntensity, maxIntensity));
            // Colour and intensity share the same seconds and run side by side as one step.
            sequence.Then(Tween.To(Object, () => light.Color, value => light.Color = value, color, seconds, Color.Lerp))
                .With(ToIntensity(light, intensity, seconds));
        }
        // The finish goes dark, waits, and returns to full, taking 0.45 seconds. With 7 steps of
        // 0.15 the whole lasts 1.5 seconds at most, just the shortest damaged phase by default.
        // Afterwards the lamp holds the damaged colour at full intensity until the phase ends.
        sequence.Then(ToIntensity(light, 0f, 0.05f))
            .Wait(0.3f)
            .Then(Tween.Between(Object, 0f, maxIntensity, 0.1f, value => light.Intensity = value))
            .OnStart(() => SoundManager.Instance.PlaySound(LabSounds.LampFlicker, Object.Position, 10f));
    }

    // Each step of a flicker starts from where the last one left the light, and the lamp fades out rather than snapping off.
    Tween ToIntensity(PointLight light, float intensity, float seconds) =>
        Tween.To(Object, () => light.Intensity, value => light.Intensity = value, intensity, seconds, float.Lerp);
}
