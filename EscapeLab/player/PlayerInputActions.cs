/*
 * Parses an input map from text and gives typed access to its control schemes and to the actions
 * of the map "Player". The constructor parses the set first and then looks up the map and its
 * actions by name, so the names in the text must match those here. Enable and Disable act on the
 * whole set when called on the outer class, but on the one map when called on PlayerActions. Code
 * can listen to single actions, or pass an IPlayerActions to follow them all.
 */
namespace EscapeLab;

/// <summary>The input map "Player": moving, looking, attacking, jumping and switching the weapon.</summary>
public sealed class PlayerInputActions : IDisposable
{
    /// <summary>
    /// In these fields -1 means not looked up yet. Scheme stores the index it finds, which stays
    /// right only while the order of the set's schemes does not change.
    /// </summary>
    int keyboardMouseSchemeIndex = -1;
    int gamepadSchemeIndex = -1;
    int touchSchemeIndex = -1;
    int joystickSchemeIndex = -1;
    int xrSchemeIndex = -1;

    public PlayerInputActions(string text)
    {
        asset = ActionSet.Parse(text);
        Player = new PlayerActions(asset.Map("Player"));
    }

    /// <summary>What listens to the actions of the map "Player".</summary>
    public interface IPlayerActions
    {
        void OnMove(ActionContext context);
        void OnLook(ActionContext context);
        void OnAttack(ActionContext context);
        void OnJump(ActionContext context);
        void OnSwitchWeapon(ActionContext context);
    }

    public ActionSet asset { get; }

    public PlayerActions Player { get; }

    public ControlScheme KeyboardMouseScheme => Scheme("Keyboard&Mouse", ref keyboardMouseSchemeIndex);

    public ControlScheme GamepadScheme => Scheme("Gamepad", ref gamepadSchemeIndex);

    public ControlScheme TouchScheme => Scheme("Touch", ref touchSchemeIndex);

    public ControlScheme JoystickScheme => Scheme("Joystick", ref joystickSchemeIndex);

    public ControlScheme XRScheme => Scheme("XR", ref xrSchemeIndex);

    public BindingMask? bindingMask { get => asset.Mask; set => asset.Mask = value; }

    public Device[]? devices { get => asset.Devices; set => asset.Devices = value; }

    public IReadOnlyList<ControlScheme> controlSchemes => asset.Schemes;

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public bool Contains(PlayerAction action) => asset.Contains(action);

    public PlayerAction? FindAction(string nameOrId, bool throwIfNotFound = false) => asset.FindAction(nameOrId, throwIfNotFound);

    public int FindBinding(BindingMask mask, out PlayerAction? action) => asset.FindBinding(mask, out action);

    public IEnumerator<PlayerAction> GetEnumerator() => asset.GetEnumerator();

    public void Dispose() => asset.Dispose();

    /// <summary>
    /// The index comes by reference, so the result of the search lands in the caller's own field
    /// and the next call skips the search.
    /// </summary>
    ControlScheme Scheme(string name, ref int index)
    {
        if (index == -1)
            index = asset.FindSchemeIndex(name);
        return asset.Schemes[index];
    }

    /// <summary>The actions of the map "Player".</summary>
    public sealed class PlayerActions(ActionMap map)
    {
        public PlayerAction Move { get; } = map.Action("Move");
        public PlayerAction Look { get; } = map.Action("Look");
        public PlayerAction Attack { get; } = map.Action("Attack");
        public PlayerAction Jump { get; } = map.Action("Jump");
        public PlayerAction SwitchWeapon { get; } = map.Action("SwitchWeapon");

        public bool enabled => map.Enabled;

        public void Enable() => map.Enable();

        public void Disable() => map.Disable();

        /// <summary>
        /// One handler serves all three phases of its action, so the receiver has to tell them
        /// apart from the context.
        /// </summary>
        public void AddCallbacks(IPlayerActions receiver)
        {
            foreach (var (action, handler) in Pairs(receiver))
            {
                action.Started += handler;
                action.Performed += handler;
                action.Canceled += handler;
            }
        }

        /// <summary>
        /// Pairs makes new delegates on each call, yet removal works because delegates with the
        /// same target and method are equal. It must therefore be given the same receiver that was
        /// added.
        /// </summary>
        public void RemoveCallbacks(IPlayerActions receiver)
        {
            foreach (var (action, handler) in Pairs(receiver))
            {
                action.Started -= handler;
                action.Performed -= handler;
                action.Canceled -= handler;
            }
        }

        /// <summary>
        /// Removing first keeps a receiver that was already added from being called twice. Other
        /// receivers are left as they are.
        /// </summary>
        public void SetCallbacks(IPlayerActions receiver)
        {
            RemoveCallbacks(receiver);
            AddCallbacks(receiver);
        }

        /// <summary>
        /// Both adding and removing go through this list, so a new action needs its pair here to
        /// reach the receivers.
        /// </summary>
        IEnumerable<(PlayerAction, Action<ActionContext>)> Pairs(IPlayerActions receiver) =>
        [
            (Move, receiver.OnMove), (Look, receiver.OnLook), (Attack, receiver.OnAttack), (Jump, receiver.OnJump),
            (SwitchWeapon, receiver.OnSwitchWeapon),
        ];
    }
}
