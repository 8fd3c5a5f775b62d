/*
 * Moves a capsule from the input each frame and publishes its state, speed and ground contact.
 * OnUpdate sets the vertical speed from the Grounded value of the frame before, then tests the
 * ground, then moves; the late update turns the view and works out State from the motor's
 * velocity. A jump sets State to Jumping at once, and UpdateState ends it after the player has
 * left the ground and touched it again. Footsteps and landings also make noise through the
 * player's NoiseComp.
 */
namespace EscapeLab;

/// <summary>How the player is moving.</summary>
public enum PlayerState : byte
{
    Idle = 0,
    Walking = 1,
    Running = 2,
    Crouching = 3,
    Jumping = 4,
}

/// <summary>Walks, sprints, jumps and falls the player's capsule, and turns the view with the look input.</summary>
public sealed class FirstPersonController : Behaviour
{
    const float _threshold = 0.01f;
    const float SoundReach = 10f;
    const float StateSpeed = 0.1f;

    public float MoveSpeed = 4f;
    public float SprintSpeed = 6f;
    public float RotationSpeed = 1f;
    public float SpeedChangeRate = 10f;
    public float JumpHeight = 1.5f;
    public float Gravity = -15f;
    public float JumpTimeout = 0.1f;
    public float FallTimeout = 0.15f;
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.5f;
    public int[] GroundLayers = [];
    public float TopClamp = 90f;
    public float BottomClamp = -90f;

    [Serialized] SceneObject cameraPivot = null!;
    [Serialized] Player player = null!;
    [Serialized] int footStepSound;

    float pitch;
    float _speed;
    float _rotationVelocity;
    float _verticalVelocity;
    readonly float _terminalVelocity = 53f;
    float _jumpTimeoutDelta;
    float _fallTimeoutDelta;
    CharacterMotor _controller = null!;
    FirstPersonInputs _input = null!;
    /// <summary>
    /// This follows the phase of a jump only: it is false from the takeoff to the landing.
    /// </summary>
    bool previouslyGrounded = true;

    public bool Grounded { get; private set; } = true;

    public float VelocityMagnitude { get; private set; }

    public PlayerState State { get; private set; }

    /// <summary>The pitch of the view in degrees, positive looking down.</summary>
    public float Pitch => pitch;

    public void PlayFootStepSound()
    {
        SoundManager.Instance.PlaySound(footStepSound, Object.Position, SoundReach);
        player.NoiseComp.MakeNoise(1);
    }

    public void PlayOnGroundedSound()
    {
        player.NoiseComp.MakeNoise(2);
        SoundManager.Instance.PlaySound(LabSounds.Land, Object.Position, SoundReach);
    }

    protected override void OnStart()
    {
        _controller = Get<CharacterMotor>();
        _input = Get<FirstPersonInputs>();
        _jumpTimeoutDelta = JumpTimeout;
        _fallTimeoutDelta = FallTimeout;
    }

    protected override void OnUpdate()
    {
        JumpAndGravity();
        GroundedCheck();
        Move();
    }

    protected override void OnLateUpdate()
    {
        CameraRotation();
        UpdateState();
    }

    void JumpAndGravity()
    {
        var delta = Time.Delta;
        if (Grounded)
        {
            _fallTimeoutDelta = FallTimeout;
            // Gravity is added on the ground too. Without this reset the speed would build up
            // while standing, and the player would drop off a ledge far too fast.
            if (_verticalVelocity < 0f)
                _verticalVelocity = -2f;

            // A press made before the timeout has run out stays set, and jumps as soon as it has.
            if (_input.jump && _jumpTimeoutDelta <= 0f)
            {
                State = PlayerState.Jumping;
                // The launch speed follows from v² = 2gh: with the defaults it is √(1.5 · 2 · 15),
                // about 6.7. Gravity must be negative, since a positive one would give NaN.
                _verticalVelocity = MathF.Sqrt(JumpHeight * -2f * Gravity);
            }
            if (_jumpTimeoutDelta >= 0f)
                _jumpTimeoutDelta -= delta;
        }
        else
        {
            // Refilled in the air, the timeout runs only on the ground, so it counts from the
            // landing.
            _jumpTimeoutDelta = JumpTimeout;
            if (_fallTimeoutDelta >= 0f)
                _fallTimeoutDelta -= delta;
            // A press made in the air is dropped, so that it does not start a jump on landing.
            _input.jump = false;
        }
        if (_verticalVelocity < _terminalVelocity)
            _verticalVelocity += Gravity * delta;
    }

    void GroundedCheck()
    {
        var feet = Object.Position;
        // Subtracting the default offset of -0.14 puts the centre 0.14 above the feet. With a
        // radius of 0.5 the sphere reaches 0.36 below them, so Grounded stays true for the first
        // part of a jump.
        var sphere = new Vector3(feet.X, feet.Y - GroundedOffset, feet.Z);
        // An empty list means that every layer counts as ground, not that none does.
        var layers = GroundLayers.Length == 0 ? QueryFilter.Everything : QueryFilter.Layers(GroundLayers);
        Grounded = Physics.World.AnyInSphere(sphere, GroundedRadius, layers.WithoutTriggers());
    }

    void Move()
    {
        var delta = Time.Delta;
        var targetSpeed = _input.sprint ? SprintSpeed : MoveSpeed;
        if (_input.move == Vector2.Zero)
            targetSpeed = 0f;

        var currentHorizontalSpeed = _controller.Velocity.XZ.Length();
        const float speedOffset = 0.1f;
        var inputMagnitude = _input.analogMovement ? _input.move.Length() : 1f;
        if (currentHorizontalSpeed < targetSpeed - speedOffset || currentHorizontalSpeed > targetSpeed + speedOffset)
        {
            // With the default rate, a frame of 0.02 s gives a blend of 0.2, so a player at rest
            // who heads for 4 gets 0.8 in the first frame. The clamp keeps a long frame from
            // overshooting the target.
            var blend = Math.Clamp(delta * SpeedChangeRate, 0f, 1f);
            _speed = MathF.Round(float.Lerp(currentHorizontalSpeed, targetSpeed * inputMagnitude, blend) * 1000f, MidpointRounding.ToEven) / 1000f;
        }
        else
            _speed = targetSpeed;

        var direction = new Vector3(_input.move.X, 0f, _input.move.Y).Normalized();
        if (_input.move != Vector2.Zero)
            direction = Object.Right * _input.move.X + Object.Forward * _input.move.Y;
        // Normalizing makes diagonal input no faster than straight input. The speeds are
        // multiplied by the frame's time because the motor is given a distance.
        _controller.Move(direction.Normalized() * (_speed * delta) + new Vector3(0f, _verticalVelocity, 0f) * delta);
    }

    void CameraRotation()
    {
        // The threshold is compared with a squared length, so look input shorter than 0.1 is
        // ignored.
        if (_input.look.LengthSquared() < _threshold)
            return;

        // Mouse movement is a distance already, so it is never scaled by the frame's time.
        pitch += _input.look.Y * RotationSpeed;
        _rotationVelocity = _input.look.X * RotationSpeed;
        if (pitch < -360f)
            pitch += 360f;
        else if (pitch > 360f)
            pitch -= 360f;
        pitch = Math.Clamp(pitch, BottomClamp, TopClamp);
        // Pitch tilts the pivot alone, while yaw turns the whole object, so that walking follows
        // the view but does not point into the floor.
        cameraPivot.LocalRotation = Quaternion.FromEuler(pitch, 0f, 0f);
        Object.Rotation = Quaternion.FromYaw(_rotationVelocity) * Object.Rotation;
    }

    void UpdateState()
    {
        VelocityMagnitude = _controller.Velocity.Length();
        if (State == PlayerState.Jumping)
        {
            // The takeoff has to be seen first: the ground sphere still touches the floor just
            // after the jump, and without the flag that would pass for a landing.
            if (previouslyGrounded && !Grounded)
            {
                SoundManager.Instance.PlaySound(LabSounds.Jump, Object.Position, SoundReach);
                previouslyGrounded = false;
            }
            else if (!previouslyGrounded && Grounded)
            {
                State = PlayerState.Idle;
                previouslyGrounded = true;
                PlayOnGroundedSound();
            }
            return;
        }
        // Speed alone decides here, so any movement above 0.1 is Running, with or without sprint.
        State = VelocityMagnitude > StateSpeed ? PlayerState.Running : PlayerState.Idle;
    }
}
