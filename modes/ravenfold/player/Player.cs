namespace Ravenfold;

/// <summary>Reads the on-screen stick into <see cref="Move"/>; zero while it is let go.</summary>
public sealed class PlayerInput : Behaviour
{
    GamePlayInputAction inputActions = null!;

    public Vector2 Move { get; set; }

    protected override void OnWake()
    {
        inputActions = new GamePlayInputAction();
        inputActions.Move.Performed += OnMove;
        inputActions.Move.Canceled += OnMove;
        inputActions.Enable();
    }

    protected override void OnDestroy() => inputActions.Player.Disable();

    void OnMove(ActionContext context) => Move = context.Value;
}

/// <summary>The invisible object that the stick moves across the ground, inside a rectangle; everybody aims at it.</summary>
public sealed class Player : Behaviour
{
    public const float originSpeed = 3.5f;
    const float NoMove = 1e-10f;

    public SceneObject? borderLeftDown;
    public SceneObject? borderRightTop;
    Vector3 minBorder;
    Vector3 maxBorder;
    PlayerInput input = null!;

    public float speed;

    public void UpdateSpeed(float v) => speed = v > 0f ? v : originSpeed;

    protected override void OnWake()
    {
        speed = originSpeed;
        input = Get<PlayerInput>();
        minBorder = borderLeftDown?.Position ?? new Vector3(float.MinValue);
        maxBorder = borderRightTop?.Position ?? new Vector3(float.MaxValue);
    }

    protected override void OnUpdate() => Move();

    void Move()
    {
        var m = input.Move;
        if (m.LengthSquared() < NoMove)
            return;

        // Any deflection moves at full speed: the stick only gives the direction.
        var direction = new Vector3(m.X, 0f, m.Y).Normalized();
        var p = Object.Position;
        var step = speed * Time.Delta;
        var x = Math.Clamp(p.X + direction.X * step, minBorder.X, maxBorder.X);
        var z = Math.Clamp(p.Z + direction.Z * step, minBorder.Z, maxBorder.Z);
        Object.Position = new Vector3(x, p.Y, z);
    }
}
