using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>The part of a body that the solver reads and changes, packed closely.</summary>
internal struct Motion
{
    public Vector3 Linear;
    public float InverseMass;
    public Vector3 Angular;
    public float InverseInertia;

    /// <summary>The velocity at the end of an arm from the centre of mass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 At(Vector3 arm) => Linear + Vector3.Cross(Angular, arm);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(Vector3 impulse, Vector3 arm)
    {
        Linear += impulse * InverseMass;
        Angular += Vector3.Cross(arm, impulse) * InverseInertia;
    }
}
