/*
 * Parses the control scheme once, in the constructor, and hands out the same set, map and action
 * from then on; PlayerInput subscribes to Move before it calls Enable.
 */
namespace Ravenfold;

/// <summary>The mode's controls: one map, "Player", whose "Move" action reads the on-screen stick.</summary>
public sealed class GamePlayInputAction : IDisposable
{
    /// <summary>
    /// The names "Player" and "Move" must match the lookups in the constructor, and the Vector2
    /// control type matches the value that PlayerInput stores.
    /// </summary>
    const string Json = """
        { "name": "Ravenfold", "maps": [{ "name": "Player", "id": "5f0e1c3a-6b7d-4e21-9a8c-2d4b6f1e7a90", "actions": [
          { "name": "Move", "type": "Value", "id": "8c2d4e6f-1a3b-4c5d-8e9f-0a1b2c3d4e5f", "control": "Vector2",
            "initialStateCheck": true,
            "bindings": [{ "path": "<Joystick>/stick", "id": "1b2c3d4e-5f60-4718-92a3-b4c5d6e7f809" }] }] }] }
        """;

    public GamePlayInputAction()
    {
        asset = ActionSet.Parse(Json);
        m_Player = asset.Map("Player");
        m_Player_Move = m_Player.Action("Move");
    }

    readonly ActionSet asset;
    readonly ActionMap m_Player;
    readonly PlayerAction m_Player_Move;

    public ActionSet Asset => asset;

    public ActionMap Player => m_Player;

    public PlayerAction Move => m_Player_Move;

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public void Dispose() => asset.Dispose();
}
