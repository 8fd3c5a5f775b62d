/*
 * Holds a camera object behind and above a target, turned toward it: Activate places it at once,
 * and each late update places it again until Deactivate drops the target.
 */
namespace EscapeLab;

/// <summary>Once the player has died, looks down at the body from behind, kept out of walls.</summary>
public sealed class DeathCam : Behaviour
{
    SceneObject? target;
    public float distance = 5f;
    public float heightOffset = 1f;
    public int[] layers = [0];

    public void Activate(SceneObject player)
    {
        target = player;
        Object.Active = true;
        Place();
    }

    public void Deactivate()
    {
        Object.Active = false;
        target = null;
    }

    protected override void OnLateUpdate() => Place();

    void Place()
    {
        if (target is null)
            return;
        var rotation = Quaternion.FromEuler(10f, target.Rotation.Yaw, 0f);
        var desired = target.Position + rotation.Rotate(new Vector3(0f, heightOffset, -distance));
        // The ray starts just above the target and runs out to the wanted place, so the first
        // thing struck on the way pulls the view in to the hit point.
        var from = target.Position + Vector3.Up * heightOffset;
        Object.Position = Physics.World.CastRay(from, desired, QueryFilter.Layers(layers), out var hit) ? hit.Point : desired;
        Object.LookAt(target.Position);
    }
}
