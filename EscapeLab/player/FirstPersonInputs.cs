namespace EscapeLab;

/// <summary>What the player asks of the first-person controller and the weapons in this frame, from the map or the screen.</summary>
public sealed class FirstPersonInputs : Component
{
    const float LookScale = 2.3f;

    [Serialized] TextAsset inputMap = null!;
    PlayerInputActions? inputActions;

    public Vector2 move;
    public Vector2 look;
    public bool jump;
    public bool sprint;
    public bool Fire;
    public bool IsSwitch;
    public bool analogMovement;
    public bool cursorLocked = true;
    public bool cursorInputForLook = true;

    public void MoveInput(Vector2 newMoveDirection) => move = newMoveDirection;

    public void LookInput(Vector2 newLookDirection) => look = newLookDirection * LookScale;

    public void JumpInput(bool newJumpState) => jump = newJumpState;

    public void SprintInput(bool newSprintState) => sprint = newSprintState;

    public void FireInput(bool newFireState) => Fire = newFireState;

    public void SwitchWeapon() => IsSwitch = true;

    /// <summary>The pointer is captured by the run's own rule while the player object lives; this only records the wish.</summary>
    public void SetCursorState(bool newState) => cursorLocked = newState;

    protected override void OnWake()
    {
        inputActions = new PlayerInputActions(inputMap.Text);
        var player = inputActions.Player;
        player.Move.Performed += context => move = context.Value;
        player.Move.Canceled += _ => move = Vector2.Zero;
        player.Look.Performed += context => look = context.Value * LookScale;
        player.Look.Canceled += _ => look = Vector2.Zero;
        player.Attack.Performed += context => Fire = context.IsPressed;
        player.Attack.Canceled += context => Fire = context.IsPressed;
        player.Jump.Performed += context => jump = context.IsPressed;
    }

    protected override void OnEnable() => inputActions?.Enable();

    protected override void OnDisable()
    {
        inputActions?.Disable();
        (move, look, jump, sprint, Fire) = (Vector2.Zero, Vector2.Zero, false, false, false);
    }
}
