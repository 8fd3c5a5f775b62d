/*
 * Bakes the player's controls as one piece of data: a single map of five actions with their
 * bindings, and the control schemes those bindings belong to. Bake builds the whole tree in one
 * expression out of anonymous objects, and the four helpers below it give entries of one kind the
 * same property names. LabScene hands Path to FirstPersonInputs, so a name changed here must still
 * suit what reads the map.
 */
namespace Content;

/// <summary>The player's input map: WASD or a stick to move, the mouse or a stick to look, a click to fire, Space to jump.</summary>
public sealed class LabInput : ContentSource
{
    public const string Path = BakeOutput.Root + "EscapeLab/Input/Player.json";

    public override void Bake(BakeOutput output) => output.WriteData(Path, new
    {
        Name = "Player",
        Maps = new[]
        {
            new
            {
                // WASD is written out as an object of another shape than Bind gives, a composite
                // with Parts, since four keys together make one Vector2.
                Name = "Player",
                Actions = new object[]
                {
                    Action("Move", "Value", "Vector2", true,
                        Bind("<Gamepad>/leftStick", ";Gamepad"),
                        new
                        {
                            Path = "2DVector(mode=1)", Name = "WASD",
                            Parts = new[]
                            {
                                Part("Up", "<Keyboard>/w", ";Keyboard&Mouse"), Part("Left", "<Keyboard>/a", ";Keyboard&Mouse"),
                                Part("Down", "<Keyboard>/s", ";Keyboard&Mouse"), Part("Right", "<Keyboard>/d", ""),
                            },
                        },
                        Bind("<Joystick>/stick", "Joystick")),
                    Action("Look", "Value", "Vector2", true,
                        Bind("<Gamepad>/rightStick", ";Gamepad", "InvertVector2(invertX=false),ScaleVector2(x=1.5,y=1.5)"),
                        Bind("<Mouse>/delta", ";Keyboard&Mouse", "ScaleVector2(x=0.3,y=0.3),InvertVector2(invertX=false)")),
                    Action("Attack", "Button", "", false, Bind("<Gamepad>/buttonSouth", ";Gamepad"), Bind("<Mouse>/leftButton", ";Keyboard&Mouse")),
                    Action("Jump", "Button", "", false,
                        Bind("<Keyboard>/space", "Keyboard&Mouse"), Bind("<Gamepad>/buttonEast", "Gamepad"), Bind("<XRController>/secondaryButton", "XR")),
                    Action("SwitchWeapon", "Button", "", false, Bind("<Gamepad>/select", ";Gamepad"), Bind("<Keyboard>/1", ";Keyboard&Mouse")),
                },
            },
        },
        Schemes = new[]
        {
            Scheme("Keyboard&Mouse", "<Keyboard>", "<Mouse>"), Scheme("Gamepad", "<Gamepad>"), Scheme("Touch", "<Touchscreen>"),
            Scheme("Joystick", "<Joystick>"), Scheme("XR", "<XRController>"),
        },
    });

    static object Action(string name, string type, string control, bool initialStateCheck, params object[] bindings) =>
        new { Name = name, Type = type, Control = control, InitialStateCheck = initialStateCheck, Bindings = bindings };

    /// <summary>
    /// Processors run from left to right, and invertX=false leaves only y turned over: a mouse
    /// delta of (10, 10) is scaled to (3, 3) and ends as (3, -3).
    /// </summary>
    static object Bind(string path, string groups, string processors = "") => new { Path = path, Groups = groups, Processors = processors };

    /// <summary>
    /// The 2DVector composite knows its directions by these names, so they must stay Up, Down, Left
    /// and Right.
    /// </summary>
    static object Part(string name, string path, string groups) => new { Name = name, Path = path, Groups = groups };

    /// <summary>
    /// The name serves as the group too, so a binding joins a scheme by giving that same name among
    /// its groups.
    /// </summary>
    static object Scheme(string name, params string[] required) => new { Name = name, Group = name, Required = required };
}
