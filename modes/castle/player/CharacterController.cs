/*
 * Steps each controlled character once a frame from the input copied into its internal data.
 * CharacterControllerBaker turns the authored settings into components; CharacterControllerSystem
 * then probes the ground, turns stick and buttons into a wanted velocity, lets CollideAndIntegrate
 * move the pose, and writes position and facing back. CharacterControllerInternalData carries
 * heading, support and air velocity to the next frame, while PlayerAniControllerComponent passes
 * jump and attack triggers out and the animation state and strength in. Support must be checked
 * before the input is handled, because jumping and gravity both depend on it. Pushes on other
 * bodies gather during the steps and are applied after the last one.
 */
using static Castle.CharacterControllerUtilities;

namespace Castle;

/// <summary>How a controlled character walks, jumps and meets the world; read only while it runs.</summary>
public record struct CharacterControllerComponentData(
    Vector3 Gravity, float MovementSpeed, float MaxMovementSpeed, float RotationSpeed, float JumpUpwardsSpeed, float MaxSlope,
    int MaxIterations, float CharacterMass, float SkinWidth, float ContactTolerance, byte AffectsPhysicsBodies,
    byte RaiseCollisionEvents, byte RaiseTriggerEvents);

/// <summary>One frame's stick and buttons; <see cref="Jumped"/> and <see cref="Attack"/> are 1 while requested.</summary>
public record struct CharacterControllerInput(Vector2 Movement, Vector2 Looking, int Jumped, int Attack);

/// <summary>A controlled character's state from frame to frame: facing, support, air velocity and its copy of the input.</summary>
public struct CharacterControllerInternalData
{
    /// <summary>Degrees about the vertical axis; 0 faces +z and 90 faces +x.</summary>
    public float CurrentRotationAngle;
    public CharacterSupportState SupportedState;
    /// <summary>
    /// Velocity gathered off the ground from jump and gravity, without the walk, which is added
    /// anew each frame. It returns to zero as soon as the character is supported, so no fall speed
    /// carries over into the next drop.
    /// </summary>
    public Vector3 UnsupportedVelocity;
    /// <summary>
    /// Linear holds what CollideAndIntegrate left of the wanted velocity, so it can differ from
    /// what the input asked for.
    /// </summary>
    public PhysicsVelocity Velocity;
    public Entity Entity;
    public bool IsJumping;
    /// <summary>
    /// Jumped and Attack are requests: the step clears them once it has read them, and
    /// CharacterControllerOneToManyInputSystem sets them again while the button is held.
    /// </summary>
    public CharacterControllerInput Input;
}

/// <summary>What the controller and the player's animation tell each other.</summary>
public record struct PlayerAniControllerComponent(bool IsTriggerJumpAni, bool IsAttacking, EAniState CurrentAniState, float Strength);

/// <summary>The player template's walking and jumping, baked into the controller's components.</summary>
public sealed class CharacterControllerAuthoring : Component
{
    /// <summary>
    /// Its direction also sets which way is up for the character; only its length sets how fast it
    /// falls.
    /// </summary>
    public Vector3 Gravity = new(0, -9.81f, 0);
    public float MovementSpeed = 2.5f;
    public float MaxMovementSpeed = 10f;
    public float RotationSpeed = 2.5f;
    /// <summary>
    /// Speed at take-off along up. With the default gravity, 5 lifts the character by about 5² / (2
    /// × 9.81) = 1.27 units.
    /// </summary>
    public float JumpUpwardsSpeed = 5f;
    public float MaxSlope = 60f;
    public int MaxIterations = 10;
    public float CharacterMass = 1f;
    public float SkinWidth = 0.02f;
    public float ContactTolerance = 0.1f;
    public bool AffectsPhysicsBodies = true;
    public bool RaiseCollisionEvents;
    public bool RaiseTriggerEvents;
}

internal sealed class CharacterControllerBaker : Baker<CharacterControllerAuthoring>
{
    protected override void Bake(CharacterControllerAuthoring source)
    {
        // The slope limit is authored in degrees but stored in radians, so the default 60 becomes
        // about 1.047. The switches become bytes of 0 or 1, which the system tests against 0.
        Add(new CharacterControllerComponentData(
            source.Gravity, source.MovementSpeed, source.MaxMovementSpeed, source.RotationSpeed, source.JumpUpwardsSpeed,
            float.DegreesToRadians(source.MaxSlope), source.MaxIterations, source.CharacterMass, source.SkinWidth, source.ContactTolerance,
            (byte)(source.AffectsPhysicsBodies ? 1 : 0), (byte)(source.RaiseCollisionEvents ? 1 : 0), (byte)(source.RaiseTriggerEvents ? 1 : 0)));
        Add(new CharacterControllerInternalData { Entity = Entity });
        // The event buffers exist only where the matching switch is on. The system asks for a
        // buffer under the same switch, so the two conditions must stay in step.
        if (source.RaiseCollisionEvents)
            AddBuffer<StatefulCollisionEvent>();
        if (source.RaiseTriggerEvents)
        {
            AddBuffer<StatefulTriggerEvent>();
            Add<StatefulTriggerEventExclude>();
        }
        Add<CharacterControllerInput>();
        Add<PlayerAniControllerComponent>();
    }
}

/// <summary>
/// Walks the player: relative to the orbit camera, at a pace that its stamina scales, jumping, falling, and carried by what
/// it stands on; the pushes it gives loose bodies are applied after it has moved.
/// </summary>
public sealed class CharacterControllerSystem : EntitySystem
{
    const float k_DefaultTau = 0.4f;
    const float k_DefaultDamping = 0.9f;
    const float RadiansToDegrees = 57.29578f;

    /// <summary>
    /// Fills up across all characters of a frame, unlike the lists below, which are scratch space
    /// for one character's step and hold nothing of use after it.
    /// </summary>
    readonly List<DeferredCharacterControllerImpulse> impulses = [];
    readonly List<Entity> triggers = [];
    readonly List<StatefulTriggerEvent> frameTriggers = [];
    readonly List<StatefulTriggerEvent> previousTriggers = [];
    readonly List<StatefulTriggerEvent> mergedTriggers = [];
    readonly List<StatefulCollisionEvent> frameCollisions = [];
    readonly List<StatefulCollisionEvent> previousCollisions = [];
    readonly List<StatefulCollisionEvent> mergedCollisions = [];

    protected override void OnCreate() => Require<CharacterControllerInternalData>();

    protected override void OnUpdate()
    {
        // A frame without duration moves nothing and leaves pending requests in place for the next
        // one.
        if (DeltaTime <= 0f || !World.TryGetSingletonEntity<PlayerComponent>(out var player))
            return;
        var root = World.Get<PlayerComponent>(player).CamTargetRoot;
        // CameraRotation writes the orbit into this root's local rotation, so its yaw is the
        // heading that "forward" on the stick refers to. Without a root, forward is +z.
        var cameraYaw = World.Exists(root) ? World.Get<LocalTransform>(root).Rotation.Yaw : 0f;
        impulses.Clear();
        foreach (var (entity, data, internalData, transform, collider, ani) in
            Query<CharacterControllerComponentData, CharacterControllerInternalData, LocalTransform, PhysicsCollider, PlayerAniControllerComponent>())
            Step(entity, data.Ref, ref internalData.Ref, ref transform.Ref, collider.Ref, ref ani.Ref, cameraYaw);
        foreach (var push in impulses)
        {
            // Only a body with a positive inverse mass can be moved by an impulse; static and
            // kinematic ones are passed over.
            if (Physics.World.BodyOf(push.Entity) is { InverseMass: > 0 })
                World.ApplyImpulse(push.Entity, push.Impulse, push.Point);
        }

        // A character that the game carries tells the bodies it meets how it moves.
        foreach (var (_, internalData, smoothing) in Query<CharacterControllerInternalData, PhysicsSmoothing>())
            smoothing.Ref.CurrentVelocity = internalData.Ref.Velocity;
    }

    void Step(
        Entity entity, in CharacterControllerComponentData data, ref CharacterControllerInternalData internalData, ref LocalTransform transform,
        in PhysicsCollider collider, ref PlayerAniControllerComponent ani, float cameraYaw)
    {
        // A collider that meets nothing is not stepped at all: it neither falls nor walks, and its
        // pending jump or attack stays unread.
        if (collider.Filter.IsEmpty)
            return;
        // Without gravity there is no direction to oppose, and normalizing a zero vector gives
        // none, so the world's vertical stands in.
        var up = data.Gravity.LengthSquared() > 0 ? -data.Gravity.Normalized() : Vector3.UnitY;
        var step = new CharacterControllerStepInput(
            Physics.World, DeltaTime, data.Gravity, up, data.MaxIterations, k_DefaultTau, k_DefaultDamping, data.SkinWidth,
            data.ContactTolerance, data.MaxSlope, Physics.World.BodyIndexOf(entity), data.MaxMovementSpeed);
        var pose = new Pose(transform.Position, transform.Rotation, 1f);

        // The same list goes to the support check and then to the move, so it is cleared only
        // here, before both. Null means that this character reports no collisions.
        var collisions = data.RaiseCollisionEvents != 0 ? frameCollisions : null;
        collisions?.Clear();
        (internalData.SupportedState, var surfaceNormal, var surfaceVelocity) = CheckSupport(step, collider.Shape, pose, collisions);
        var desired = HandleUserInput(data, up, surfaceVelocity, ref internalData, ref ani, cameraYaw);
        // This reads the state after HandleUserInput, which turns it to Unsupported on a jump. The
        // take-off velocity is thus used as it is in that very frame, not flattened onto the
        // ground.
        internalData.Velocity.Linear = internalData.SupportedState == CharacterSupportState.Supported
            ? CalculateMovement(internalData.CurrentRotationAngle, up, desired, surfaceNormal, surfaceVelocity)
            : desired;

        var hasTriggers = data.RaiseTriggerEvents != 0;
        triggers.Clear();
        var velocity = internalData.Velocity.Linear;
        CollideAndIntegrate(step, data.CharacterMass, data.AffectsPhysicsBodies != 0, collider.Shape, ref pose, ref velocity, impulses,
            hasTriggers ? triggers : null, collisions);
        internalData.Velocity.Linear = velocity;
        if (collisions is not null)
            UpdateCollisionEvents(entity);
        if (hasTriggers)
            UpdateTriggerEvents(entity, step.RigidBodyIndex);

        transform.Position = pose.Position;
        // Facing comes from the stored angle alone, so a rotation written to the transform
        // elsewhere is replaced at the next step.
        transform.Rotation = Quaternion.FromYaw(internalData.CurrentRotationAngle);
    }

    static Vector3 HandleUserInput(
        in CharacterControllerComponentData data, Vector3 up, Vector3 surfaceVelocity, ref CharacterControllerInternalData internalData,
        ref PlayerAniControllerComponent ani, float cameraYaw)
    {
        if (internalData.SupportedState == CharacterSupportState.Supported)
        {
            internalData.IsJumping = false;
            internalData.UnsupportedVelocity = Vector3.Zero;
        }
        var movement = internalData.Input.Movement;
        var jump = internalData.Input.Jumped != 0;
        // The request is spent even when no jump follows, so a tap in mid-air is not saved for the
        // landing.
        internalData.Input.Jumped = 0;

        var direction = Vector3.Zero;
        // An attack roots the character: the direction stays zero and the last heading is kept.
        if ((MathF.Abs(movement.X) > float.Epsilon || MathF.Abs(movement.Y) > float.Epsilon) && ani.CurrentAniState != EAniState.Attacking)
        {
            // Atan2 takes X first, so the angle counts from forward: stick (0, 1) adds 0, (1, 0)
            // adds 90 and (0, -1) adds 180. With the camera at 30, pushing right faces 120. Only
            // the stick's direction matters; a half push walks as fast as a full one.
            internalData.CurrentRotationAngle = cameraYaw + MathF.Atan2(movement.X, movement.Y) * RadiansToDegrees;
            var radians = float.DegreesToRadians(internalData.CurrentRotationAngle);
            direction = new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)).Normalized();
        }

        if (jump && internalData.SupportedState == CharacterSupportState.Supported && ani.CurrentAniState != EAniState.Jumping)
        {
            internalData.IsJumping = true;
            ani.IsTriggerJumpAni = true;
            internalData.SupportedState = CharacterSupportState.Unsupported;
            // The ground's velocity is included, so a jump from a moving platform keeps travelling
            // with it. Gravity first acts in the next unsupported frame.
            internalData.UnsupportedVelocity = surfaceVelocity + up * data.JumpUpwardsSpeed;
        }
        else if (internalData.SupportedState != CharacterSupportState.Supported)
        {
            internalData.UnsupportedVelocity += data.Gravity * Time.Delta;
        }

        // Clamp would pass NaN through and spoil the position, so NaN counts as full strength.
        // Otherwise a Strength of 0 still walks at 0.3: 2.5 × 0.3 = 0.75 units a second.
        var pace = float.IsNaN(ani.Strength) ? 1f : Math.Clamp(ani.Strength, 0.3f, 1f);
        var desired = direction * data.MovementSpeed * pace;
        if (internalData.SupportedState != CharacterSupportState.Supported)
            desired += internalData.UnsupportedVelocity;
        // Hands the request to the animation, which is the only one told; the walk stops once its
        // state reads Attacking.
        if (internalData.Input.Attack != 0)
        {
            ani.IsAttacking = true;
            internalData.Input.Attack = 0;
        }
        return desired;
    }

    /// <summary>Carries the walk onto the supporting surface, in the facing heading and at the same speed along it.</summary>
    public static Vector3 CalculateMovement(float currentRotationAngle, Vector3 up, Vector3 desiredVelocity, Vector3 surfaceNormal, Vector3 surfaceVelocity)
    {
        var forward = Quaternion.FromAngle(currentRotationAngle, up).Rotate(Vector3.UnitZ);
        // Builds two axes lying in the surface. On flat ground at angle 0, tangent ends as -z and
        // binormal as +x, which is why the components below are negated.
        var binormal = Vector3.Cross(forward, up).Normalized();
        var tangent = Vector3.Cross(binormal, surfaceNormal).Normalized();
        binormal = Vector3.Cross(tangent, surfaceNormal).Normalized();
        var side = Vector3.Dot(desiredVelocity, Vector3.Cross(forward, up));
        var ahead = Vector3.Dot(desiredVelocity, forward);
        var speed = desiredVelocity.Length();
        var surface = new Vector2(-side, -ahead);
        // Rescaling to the full speed keeps slopes from slowing the walk: 2.5 up a 30 degree slope
        // gives 2.17 forward and 1.25 upward. Standing still skips the division by zero, leaving
        // only the surface's own velocity.
        surface = surface.LengthSquared() > 1.17549435e-38f ? surface / surface.Length() * speed : Vector2.Zero;
        return binormal * surface.X + tangent * surface.Y + surfaceVelocity;
    }

    // Each contact is new in its first frame, stays while it lasts and is gone the frame after it has ended.
    void UpdateCollisionEvents(Entity entity)
    {
        var buffer = World.Buffer<StatefulCollisionEvent>(entity);
        previousCollisions.Clear();
        foreach (var old in buffer)
        {
            // Contacts already reported as ended are no longer contacts of the last frame; kept,
            // they would be taken for ones that end now. The copy must be made before the buffer
            // is cleared.
            if (old.State != StatefulEventState.Exit)
                previousCollisions.Add(old);
        }
        StatefulSimulationEventBuffers<StatefulCollisionEvent>.GetStatefulEvents(previousCollisions, frameCollisions, mergedCollisions);
        buffer.Clear();
        foreach (var merged in mergedCollisions)
            buffer.Add(merged);
    }

    // Like the collisions: each trigger contact is new in its first frame and stays while it lasts.
    void UpdateTriggerEvents(Entity entity, int bodyIndex)
    {
        var buffer = World.Buffer<StatefulTriggerEvent>(entity);
        previousTriggers.Clear();
        foreach (var old in buffer)
        {
            if (old.State != StatefulEventState.Exit)
                previousTriggers.Add(old);
        }
        frameTriggers.Clear();
        // The move gives only the entities met, so each is paired here with this character to be
        // comparable with last frame's events.
        foreach (var other in triggers)
            frameTriggers.Add(new StatefulTriggerEvent(entity, other, bodyIndex, Physics.World.BodyIndexOf(other), 0, 0));
        StatefulSimulationEventBuffers<StatefulTriggerEvent>.GetStatefulEvents(previousTriggers, frameTriggers, mergedTriggers);
        buffer.Clear();
        foreach (var merged in mergedTriggers)
            buffer.Add(merged);
    }
}
