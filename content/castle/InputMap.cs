/*
 * Supplies the controls as one constant JSON text, so nothing runs here and a slip in the text
 * shows only once something parses it. Its two maps, "PC" and "Mobile", declare the same six
 * action names with the same types, so an action can be asked for by name whichever map is in use.
 * A binding is tied to a control scheme by its group, which has to match the group written in the
 * scheme list. Each map and action has an id of its own, and a new entry needs one that is not yet
 * taken.
 */
namespace Content;

/// <summary>The mode's input map "Castle": keyboard and mouse in "PC", a gamepad in "Mobile".</summary>
public static class InputMap
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from each line, so no line may
    /// start further left than those. Processors run from left to right: a pointer delta of (20,
    /// 10) has only its y inverted, giving (20, -10), and is then scaled to (1, -0.5). The
    /// keyboard's Move is a single composite in which each direction has two keys, a letter and an
    /// arrow. Sprint is PassThrough, which reports every change of its control, the release
    /// included, where a Button action is performed on the press. A semicolon separates groups, so
    /// ";Gamepad" still names the group "Gamepad".
    /// </summary>
    public const string Text = """
        { "name": "Castle",
          "schemes": [
            { "name": "KeyboardMouse", "group": "KeyboardMouse", "required": ["<Keyboard>", "<Mouse>"] },
            { "name": "Gamepad", "group": "Gamepad", "optional": ["<Gamepad>", "<XInputController>", "<DualShockGamepad>"] },
            { "name": "Xbox Controller", "group": "Xbox Controller" },
            { "name": "PS4 Controller", "group": "PS4 Controller" }],
          "maps": [
            { "name": "PC", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a01", "actions": [
              { "name": "Move", "type": "Value", "control": "Vector2", "initialStateCheck": true, "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a02", "bindings": [
                { "name": "WASD", "path": "2DVector(mode=1)", "parts": [
                  { "name": "up", "path": "<Keyboard>/w", "groups": "KeyboardMouse" },
                  { "name": "down", "path": "<Keyboard>/s", "groups": "KeyboardMouse" },
                  { "name": "left", "path": "<Keyboard>/a", "groups": "KeyboardMouse" },
                  { "name": "right", "path": "<Keyboard>/d", "groups": "KeyboardMouse" },
                  { "name": "up", "path": "<Keyboard>/upArrow", "groups": "KeyboardMouse" },
                  { "name": "down", "path": "<Keyboard>/downArrow", "groups": "KeyboardMouse" },
                  { "name": "left", "path": "<Keyboard>/leftArrow", "groups": "KeyboardMouse" },
                  { "name": "right", "path": "<Keyboard>/rightArrow", "groups": "KeyboardMouse" }] }] },
              { "name": "Look", "type": "Value", "control": "Vector2", "initialStateCheck": true, "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a03", "bindings": [
                { "path": "<Pointer>/delta", "groups": "KeyboardMouse", "processors": "InvertVector2(invertX=false),ScaleVector2(x=0.05,y=0.05)" }] },
              { "name": "Jump", "type": "Button", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a04", "bindings": [
                { "path": "<Keyboard>/space", "groups": "KeyboardMouse" }] },
              { "name": "Sprint", "type": "PassThrough", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a05", "bindings": [
                { "path": "<Keyboard>/leftShift", "groups": "KeyboardMouse" }] },
              { "name": "Attack", "type": "Button", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a06", "bindings": [
                { "path": "<Mouse>/press", "groups": ";KeyboardMouse" }] },
              { "name": "SwitchWeapon", "type": "Button", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a07", "bindings": [
                { "path": "<Keyboard>/g", "groups": ";KeyboardMouse" }] }] },
            { "name": "Mobile", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a11", "actions": [
              { "name": "Move", "type": "Value", "control": "Vector2", "initialStateCheck": true, "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a12", "bindings": [
                { "path": "<Gamepad>/leftStick", "groups": "Gamepad", "processors": "StickDeadzone" }] },
              { "name": "Look", "type": "Value", "control": "Vector2", "initialStateCheck": true, "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a13", "bindings": [
                { "path": "<Gamepad>/rightStick", "groups": "Gamepad", "processors": "InvertVector2(invertX=false),StickDeadzone,ScaleVector2" }] },
              { "name": "Jump", "type": "Button", "control": "Button", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a14", "bindings": [
                { "path": "<Gamepad>/buttonSouth", "groups": "Gamepad" }] },
              { "name": "Sprint", "type": "PassThrough", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a15", "bindings": [
                { "path": "<Gamepad>/leftTrigger", "groups": "Gamepad" }] },
              { "name": "Attack", "type": "Button", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a16", "bindings": [
                { "path": "<Gamepad>/rightTrigger", "groups": ";Gamepad" }] },
              { "name": "SwitchWeapon", "type": "Button", "id": "9b4c1f3e-52a1-4c1e-8f0a-1f7e5d2c6a17", "bindings": [
                { "path": "<Gamepad>/select", "groups": ";Gamepad" }] }] }] }
        """;
}
