using static ECS.Const;

namespace EscapeLab.AI;

/// <summary>
/// "CanSeeTarget", "[Self] Can See [Target] And Update [LastSeeTargetTime] In Remember [TargetRememberTime] [IsFirstSeeTarget]".
/// The sight ray meets only the living, so walls do not block it.
/// </summary>
public sealed class CanSeeTargetCondition : GraphCondition
{
    public ObjectVariable Target { get; set; } = new();

    public ObjectVariable Self { get; set; } = new();

    public FloatVariable LastSeeTargetTime { get; set; } = new();

    public FloatVariable TargetRememberTime { get; set; } = new();

    public BoolVariable IsFirstSeeTarget { get; set; } = new();

    public float fieldOfViewAngle = 90f;

    /// <summary>The distance that the agent can see</summary>
    public float viewDistance = 25f;

    /// <summary>The raycast offset relative to the pivot position</summary>
    public Vector3 offset = new(0f, 0.5f, 0f);

    /// <summary>The target raycast offset relative to the pivot position</summary>
    public Vector3 targetOffset = new(0f, 0.5f, 0f);

    public override void OnStart() => Target.Value ??= PlayerObject.Find();

    public override bool IsTrue()
    {
        if (Target.Value is not { } target || Self.Value is not { } self)
            return false;
        if (LastSeeTargetTime.Value > 0f && Time.Now - LastSeeTargetTime.Value < TargetRememberTime.Value)
            return true;

        var eye = self.TransformPoint(offset);
        var aim = target.TransformPoint(targetOffset);
        if ((aim - eye).XZ.Length() < viewDistance && AngleBetween(aim - eye, self.Forward) < fieldOfViewAngle / 2f
            && Physics.World.CastRay(eye, aim, QueryFilter.Layers(HumanLayer), out var hit)
            && hit.Collider?.Object is { } seen && seen.Layer == HumanLayer && seen.IsWithin(target))
        {
            if (LastSeeTargetTime.Value == 0f)
                IsFirstSeeTarget.Value = true;
            LastSeeTargetTime.Value = (float)Time.Now;
            return true;
        }
        LastSeeTargetTime.Value = 0f;
        return false;
    }

    static float AngleBetween(Vector3 a, Vector3 b)
    {
        if (a.LengthSquared() < 1e-10f || b.LengthSquared() < 1e-10f)
            return 0f;
        return float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a.Normalized(), b.Normalized()), -1f, 1f)));
    }
}
