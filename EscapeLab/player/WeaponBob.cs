/*
 * Moves and tilts a weapon holder in step with the player's gait, and times the footsteps by the
 * same wave. OnUpdate picks the wave's speed, size and tilt from the motor's state; OnFixedUpdate
 * advances the phase and blends the holder toward the pose that follows from it. The temp speeds
 * go the other way, set in the fixed step and read in OnUpdate. Poses are measured from the rest
 * pose that Init records, so Init must run while the holder is at rest.
 */
namespace EscapeLab;

/// <summary>How the held weapon sways and bobs while the player stands, walks and runs.</summary>
public sealed class bl_WeaponBobSettings
{
    public float WalkSpeedMultiplier = 1f;
    public float EulerZAmount = 5f;
    public float EulerXAmount = 5f;
    public float WalkOscillationAmount = 0.04f;
    public float WalkLerpSpeed = 2f;
    public float RunSpeedMultiplier = 1f;
    public float RunEulerZAmount = 5f;
    public float RunEulerXAmount = 5f;
    public float RunOscillationAmount = 0.1f;
    public float RunLerpSpeed = 4f;
    public float idleBobbingSpeed = 0.1f;
    public float AimIntensity = 0.01f;
    public float aimRotationIntensity = 0.33f;
    public bool pitchTowardUp = true;

    /// <summary>The curves reshape a wave from 0 to 1; by default they ease in and out.</summary>
    public static float EaseInOut(float t) => t * t * (3f - 2f * t);
}

/// <summary>Sways the weapon holder under the camera with the player's gait, and steps at the peaks of its roll.</summary>
public sealed class bl_WeaponBob : Behaviour
{
    const float Moving = 0.1f;
    const float FootPeak = 0.97f;

    [Serialized] FirstPersonController motor = null!;
    public bl_WeaponBobSettings settings = new();

    Vector3 midpoint;
    Quaternion restRotation;
    Vector3 localRotation;
    float timer;
    float lerp = 2f;
    float bobbingSpeed;
    float BobbingAmount;
    float tempWalkSpeed;
    float tempRunSpeed;
    float tempIdleSpeed;
    float waveslice;
    float waveslice2;
    float eulerZ;
    float eulerX;
    bool rightFoot;
    Vector3 currentPosition;
    Vector3 currentRotation;
    readonly float rotationIntensity = 1f;

    public float Intensitity { get; set; } = 1f;

    public void Init()
    {
        midpoint = Object.LocalPosition;
        restRotation = Object.LocalRotation;
    }

    /// <summary>
    /// Puts the holder at rest at once, without blending. The timer is kept, so the wave later goes
    /// on from the same phase.
    /// </summary>
    public void Stop()
    {
        ApplyIdle();
        currentPosition = midpoint;
        Object.LocalPosition = midpoint;
        Object.LocalRotation = restRotation;
    }

    protected override void OnWake() => Init();

    protected override void OnUpdate()
    {
        switch (motor.State)
        {
            // The last gait's values stay in force during a jump; the fixed step brings the holder
            // to rest once the motor is off the ground.
            case PlayerState.Jumping:
                return;
            case PlayerState.Running:
                (bobbingSpeed, BobbingAmount, lerp) = (tempRunSpeed, settings.RunOscillationAmount, settings.RunLerpSpeed);
                (eulerZ, eulerX) = (settings.RunEulerZAmount, settings.RunEulerXAmount);
                break;
            default:
                if (motor.VelocityMagnitude > Moving)
                {
                    (bobbingSpeed, BobbingAmount, lerp) = (tempWalkSpeed, settings.WalkOscillationAmount, settings.WalkLerpSpeed);
                    (eulerZ, eulerX) = (settings.EulerZAmount, settings.EulerXAmount);
                }
                else
                    ApplyIdle();
                break;
        }
    }

    protected override void OnFixedUpdate()
    {
        var dt = Time.FixedDelta;
        (tempWalkSpeed, tempRunSpeed, tempIdleSpeed) = (0f, 0f, 0f);
        // An idle speed of zero leaves all three speeds at zero, which stops the wave for walking
        // and running too, and with it the footsteps.
        if (settings.idleBobbingSpeed != 0f)
        {
            tempWalkSpeed = settings.WalkSpeedMultiplier * 0.29999998f;
            tempRunSpeed = settings.RunSpeedMultiplier * 0.14999999f;
            tempIdleSpeed = settings.idleBobbingSpeed;
        }

        // This wave drives height and pitch at twice the phase of the other, which drives sideways
        // sway and roll. The holder thus bobs twice in each full sway, once for each foot.
        waveslice = MathF.Sin(2f * timer);
        waveslice2 = MathF.Sin(timer);
        // The step is a phase in radians for each fixed update, not scaled by time: at about 0.15
        // for running, a full sway takes some 42 updates. Taking off a whole turn changes neither
        // sine, so the wrap makes no jump.
        timer += bobbingSpeed;
        if (timer > MathF.Tau)
            timer -= MathF.Tau;
        waveslice = Reshape(waveslice);
        waveslice2 = Reshape(waveslice2);

        if (waveslice == 0f || !motor.Grounded)
        {
            currentPosition = midpoint;
            Object.LocalRotation = Quaternion.Slerp(Object.LocalRotation, restRotation, Math.Min(1f, dt * 12f));
        }
        else
        {
            var vertical = waveslice * BobbingAmount * Intensitity * (settings.pitchTowardUp ? 1f : -1f);
            if (motor.VelocityMagnitude > Moving && motor.State != PlayerState.Idle)
            {
                currentPosition = midpoint + new Vector3(Intensitity * BobbingAmount * waveslice2, vertical, 0f);
                currentRotation = localRotation + new Vector3(waveslice * eulerX * rotationIntensity, 0f, waveslice2 * eulerZ * rotationIntensity);
                // The tilt is multiplied on the right, so it turns about the holder's own axes at
                // rest, not its parent's.
                var wanted = restRotation * Quaternion.FromEuler(currentRotation.X, currentRotation.Y, currentRotation.Z);
                Object.LocalRotation = Quaternion.Slerp(Object.LocalRotation, wanted, Math.Min(1f, dt * lerp));
            }
            else
            {
                currentPosition = midpoint + new Vector3(0f, vertical, 0f);
                Object.LocalRotation = Quaternion.Slerp(Object.LocalRotation, restRotation, Math.Min(1f, dt * 10f));
            }
        }
        // The pose above is only a goal. With a fixed step of 0.02 s and a lerp of 4, 8% of the
        // gap is closed each time; Math.Min stops a large step from overshooting.
        Object.LocalPosition = Vector3.Lerp(Object.LocalPosition, currentPosition, Math.Min(1f, dt * lerp));

        if (!motor.Grounded || motor.VelocityMagnitude <= Moving)
            return;
        // The wave stays above the peak value for several updates, so the flag allows one sound
        // and then waits for the opposite peak.
        if (waveslice2 >= FootPeak && !rightFoot)
        {
            motor.PlayFootStepSound();
            rightFoot = true;
        }
        else if (waveslice2 <= -FootPeak && rightFoot)
        {
            motor.PlayFootStepSound();
            rightFoot = false;
        }
    }

    /// <summary>
    /// Maps the wave to 0..1, eases it and maps it back: 0 stays 0, while 0.5 becomes 0.75, then
    /// about 0.844, then about 0.69. The wave so lingers near its peaks, and passes 0.97 when the
    /// sine is only about 0.86.
    /// </summary>
    static float Reshape(float wave) => -1f + 2f * Math.Clamp(bl_WeaponBobSettings.EaseInOut((wave + 1f) / 2f), 0f, 1f);

    /// <summary>
    /// Rest keeps a faint bob at a tenth of the walking size, 0.004 by default.
    /// </summary>
    void ApplyIdle()
    {
        (bobbingSpeed, BobbingAmount, lerp) = (tempIdleSpeed, settings.WalkOscillationAmount * 0.1f, settings.WalkLerpSpeed);
        (eulerZ, eulerX) = (settings.EulerZAmount, settings.EulerXAmount);
    }
}
