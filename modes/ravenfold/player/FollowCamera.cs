namespace Ravenfold;

/// <summary>Keeps the camera above and behind the player object, gliding after it.</summary>
public sealed class FollowCamera : Behaviour
{
    const float Catching = 6f;

    public SceneObject? target;
    public Vector3 offset = new(0f, 15f, -11f);

    protected override void OnStart() => Follow(1f);

    protected override void OnLateUpdate() => Follow(1f - MathF.Exp(-Catching * Time.Delta));

    void Follow(float share)
    {
        if (target is null)
            return;
        Object.Position = Vector3.Lerp(Object.Position, target.Position + offset, share);
        Object.Rotation = Quaternion.Looking(-offset);
    }
}
