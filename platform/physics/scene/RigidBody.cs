namespace Platform;

/// <summary>Makes its object's collider move: by forces or, when it is kinematic, by the game.</summary>
public sealed class RigidBody : Component
{
    /// <summary>The velocity of a body that is not in the world at the moment.</summary>
    PhysicsVelocity waiting;

    public float Kilograms { get; set => Change(ref field, value); } = 1f;

    public bool IsKinematic { get; set => Change(ref field, value); }

    public float GravityScale { get; set => Change(ref field, value); } = 1f;

    /// <inheritdoc cref="PhysicsMass.LinearDamping"/>
    public float LinearDamping { get; set => Change(ref field, value); }

    public float AngularDamping { get; set => Change(ref field, value); } = 0.2f;

    /// <inheritdoc cref="PhysicsMass.LocksRotation"/>
    public bool LocksRotation { get; set => Change(ref field, value); }

    public Vector3 Velocity { get => Motion.Linear; set => Motion = Motion with { Linear = value }; }

    public bool IsAsleep => Body?.IsAsleep ?? false;

    internal PhysicsVelocity Motion
    {
        get => Body?.Velocity ?? waiting;
        set
        {
            if (Body is { } body)
                Physics.World.SetVelocity(body, value);
            else
                waiting = value;
        }
    }

    PhysicsBody? Body => Object?.GetOrNull<Collider>()?.Body;

    /// <summary>Pushes through the centre of mass, in newton seconds.</summary>
    public void ApplyImpulse(Vector3 impulse) =>
        Velocity += Kilograms > 0 && (!IsKinematic || Body is null) ? impulse / Kilograms : default;

    internal PhysicsMass AsMass() => AsDynamicMass() with { InverseMass = IsKinematic ? 0 : AsDynamicMass().InverseMass };

    internal PhysicsMass AsDynamicMass() => PhysicsMass.Dynamic(Kilograms) with
    {
        GravityScale = GravityScale,
        LinearDamping = LinearDamping,
        AngularDamping = AngularDamping,
        LocksRotation = LocksRotation,
    };

    internal PhysicsVelocity TakeWaitingVelocity()
    {
        (var taken, waiting) = (waiting, default);
        return taken;
    }

    protected override void OnWake() => Object.GetOrNull<Collider>()?.Changed();

    void Change<T>(ref T member, T value)
    {
        member = value;
        Object?.GetOrNull<Collider>()?.Changed();
    }
}
