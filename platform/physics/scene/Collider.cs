namespace Platform;

/// <summary>Gives its object a shape in the physics world, in a scene or, once baked, as an entity.</summary>
/// <remarks>It is part of the level unless it has a <see cref="RigidBody"/> on its object or above it.</remarks>
public abstract class Collider : Component
{
    /// <summary>
    /// Raised on both sides when a dynamic body first strikes something; the other collider is null for an entity.
    /// </summary>
    public event Action<Collider?, CollisionEvent>? Struck;

    /// <summary>Raised on both sides when a trigger and another scene collider begin to overlap.</summary>
    public event Action<Collider>? Entered;

    /// <summary>Raised on both sides when they no longer do.</summary>
    public event Action<Collider>? Left;

    public Vector3 Center { get; set => Change(ref field, value); }

    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>Takes the place of the filter that the layer matrix gives the object's layer.</summary>
    public CollisionFilter? Filter { get; set => Change(ref field, value); }

    public float Friction { get; set => Change(ref field, value); } = PhysicsCollider.UsualFriction;

    public float Bounce { get; set => Change(ref field, value); }

    /// <summary>
    /// Whether an entity's collisions appear among the world's events; in a scene, listening to <see cref="Struck"/> is enough.
    /// </summary>
    public bool ReportsCollisions { get; set => Change(ref field, value); }

    /// <summary>Its shape in the space of its object's world pose, with any uneven scale worked in.</summary>
    public ColliderShape Shape => ShapeStretchedBy(Stretch);

    /// <summary>Its body while it is in the world.</summary>
    public PhysicsBody? Body { get; internal set; }

    /// <summary>Its place in the list of running colliders.</summary>
    internal int ListPlace { get; set; }

    /// <summary>What the body was last made from, apart from this component's own members.</summary>
    internal (int Layer, Vector3 Stretch, bool IsHeard) MadeFrom { get; set; }

    internal (int Layer, Vector3 Stretch, bool IsHeard) Circumstances => (Object.Layer, Stretch, Struck is not null);

    /// <summary>The object's scale along each axis as a multiple of that along x.</summary>
    Vector3 Stretch
    {
        get
        {
            var matrix = Object.WorldMatrix;
            var scale = new Vector3(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length());
            var stretch = scale.X > 0 ? scale / scale.X : Vector3.One;

            // Turning an object changes these lengths by a rounding error, which must not count as a new shape.
            if (!Vector3.LessThanOrEqualAll(Vector3.Abs(stretch - field), field * 1e-4f))
                field = stretch;
            return field;
        }
    } = Vector3.One;

    /// <summary>The object whose parts this collider and its neighbours are: the highest one that moves by itself.</summary>
    internal SceneObject Whole
    {
        get
        {
            var whole = Object;
            for (var above = Object.Parent; above is not null; above = above.Parent)
            {
                if ((above.GetOrNull<RigidBody>() ?? above.GetOrNull<Ragdoll>()
                    ?? (Component?)above.GetOrNull<CharacterMotor>()) is not null)
                    whole = above;
            }

            return whole;
        }
    }

    /// <summary>
    /// The mass of its object's body if it is that object's first collider; any other collider of a moving thing is carried
    /// along.
    /// </summary>
    internal virtual PhysicsMass? Mass
    {
        get
        {
            if (Object.GetOrNull<RigidBody>() is { } own)
                return Object.Get<Collider>() == this ? own.AsMass() : PhysicsMass.Kinematic;
            return Whole == Object ? null : PhysicsMass.Kinematic;
        }
    }

    internal PhysicsCollider AsComponent() => new(Shape, Filter ?? Physics.World.Layers.FilterOf(Object.Layer))
    {
        IsTrigger = IsTrigger,
        ReportsCollisions = ReportsCollisions || Struck is not null,
        Friction = Friction,
        Bounce = Bounce,
    };

    internal void RaiseStruck(Collider? other, in CollisionEvent collision) => Struck?.Invoke(other, collision);

    internal void RaiseEntered(Collider other) => Entered?.Invoke(other);

    internal void RaiseLeft(Collider other) => Left?.Invoke(other);

    /// <summary>Makes the body match the component again.</summary>
    internal void Changed()
    {
        if (Body is not null)
            Host.Get<SceneBodies>().Refresh(this);
    }

    protected override void OnEnable()
    {
        // A ragdoll puts its parts into the world itself, when it is let go.
        if (Object.GetOrNull<RagdollPart>() is null)
            Host.Get<SceneBodies>().Add(this);
    }

    protected override void OnDisable()
    {
        if (Body is not null)
            Host.Get<SceneBodies>().Remove(this);
    }

    private protected abstract ColliderShape ShapeStretchedBy(Vector3 stretch);

    private protected void Change<T>(ref T member, T value)
    {
        member = value;
        Changed();
    }
}
