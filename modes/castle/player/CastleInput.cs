namespace Castle;

/// <summary>The mode's input map "Castle", with its maps "PC" and "Mobile" and their six actions each.</summary>
public sealed class CastleInputAction : IDisposable
{
    public const string AssetPath = Shell.AssetPath.CastlePath + "/Input/Castle.inputactions";
    static readonly string[] ActionNames = ["Move", "Look", "Jump", "Sprint", "Attack", "SwitchWeapon"];

    public CastleInputAction()
    {
        asset = ActionSet.Parse(Assets.Load<TextAsset>(AssetPath).Text);
        PC = asset.Map("PC");
        Mobile = asset.Map("Mobile");
        foreach (var name in ActionNames)
        {
            PC.Action(name);
            Mobile.Action(name);
        }
    }

    readonly ActionSet asset;

    public ActionMap PC { get; }

    public ActionMap Mobile { get; }

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public void Dispose() => asset.Dispose();
}

/// <summary>
/// The scene's input bridge: it keeps the latest values of the Castle actions and writes them each frame into the player's
/// input; other parts switch the player's input off and on through it.
/// </summary>
public sealed class InputFuncs : Behaviour
{
    public Vector2 move;
    public Vector2 look;
    public bool jump;
    public bool sprint;
    public bool attack;
    public bool cursorInputForLook = true;

    CastleInputAction? inputActions;

    /// <summary>The run's input bridge; each run has its own.</summary>
    public static InputFuncs? instance => Host.Find<Current>()?.Funcs;

    /// <summary>The one switch that suspends and restores the player's input.</summary>
    public static void EnableCharacterInput(bool bEnable)
    {
        if (instance?.inputActions is not { } actions)
            return;
        if (bEnable)
            actions.Enable();
        else
            actions.Disable();
    }

    protected override void OnWake()
    {
        Host.Get<Current>().Funcs = this;
        inputActions = new CastleInputAction();
        foreach (var map in new[] { inputActions.PC, inputActions.Mobile })
        {
            Listen(map.Action("Move"), OnMove, started: false);
            Listen(map.Action("Look"), OnLook, started: false);
            Listen(map.Action("Attack"), OnAttack, started: false);
            Listen(map.Action("Jump"), OnJump, started: map == inputActions.PC);
            map.Action("SwitchWeapon").Performed += OnSwitchWeapon;
        }

        // The gamepad's map listens from the start; the keyboard's waits until the player's input is first switched on.
        inputActions.Mobile.Enable();
    }

    protected override void OnDestroy()
    {
        inputActions?.Dispose();
        if (Host.Find<Current>() is { } current && current.Funcs == this)
            current.Funcs = null;
    }

    sealed class Current
    {
        public InputFuncs? Funcs;
    }

    protected override void OnUpdate()
    {
        var world = Host.Get<World>();
        if (!world.TryGetSingletonEntity<CharacterControllerInput>(out var player))
            return;
        world.Set(player, new CharacterControllerInput(move, look, jump ? 1 : 0, attack ? 1 : 0));
    }

    public void OnMove(ActionContext context) => move = context.Value;

    public void OnLook(ActionContext context)
    {
        if (!cursorInputForLook)
            return;
        look = context.Phase == ActionPhase.Canceled ? Vector2.Zero : context.Value;
    }

    public void OnJump(ActionContext context) => jump = context.IsPressed;

    public void OnAttack(ActionContext context) => attack = context.IsPressed;

    public void OnSprint(ActionContext context) => sprint = context.IsPressed;

    public void OnSwitchWeapon(ActionContext context) => GameEntry.Event.Fire(this, CastleEvent.SwitchWeapon);

    static void Listen(PlayerAction action, Action<ActionContext> handler, bool started)
    {
        if (started)
            action.Started += handler;
        else
            action.Performed += handler;
        action.Canceled += handler;
    }
}

/// <summary>Copies the player's input into its controller, holding a jump or an attack until the controller takes it.</summary>
public sealed class CharacterControllerOneToManyInputSystem : EntitySystem
{
    protected override void OnCreate() => Require<CharacterControllerInput>();

    protected override void OnUpdate()
    {
        var input = Singleton<CharacterControllerInput>();
        foreach (var (_, internalData) in Query<CharacterControllerInternalData>())
        {
            var copy = internalData.Ref.Input;
            copy.Movement = input.Movement;
            copy.Looking = input.Looking;
            if (input.Jumped != 0)
                copy.Jumped = 1;
            if (input.Attack != 0)
                copy.Attack = 1;
            internalData.Ref.Input = copy;
        }
    }
}
