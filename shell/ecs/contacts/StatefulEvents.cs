namespace Shell;

/// <summary>Whether a contact has just begun, goes on, or has just ended.</summary>
public enum StatefulEventState : byte { Undefined, Enter, Stay, Exit }

/// <summary>A contact between two bodies that can be recognised from one physics step to the next.</summary>
public interface IStatefulEvent<T> : IBufferElement, IComparable<T>
{
    StatefulEventState State { get; set; }
}

/// <summary>An overlap with a trigger.</summary>
public record struct StatefulTriggerEvent(Entity EntityA, Entity EntityB, int BodyIndexA, int BodyIndexB, uint ColliderKeyA, uint ColliderKeyB)
    : IStatefulEvent<StatefulTriggerEvent>
{
    public StatefulTriggerEvent(in TriggerEvent e) : this(e.EntityA, e.EntityB, e.BodyIndexA, e.BodyIndexB, e.ColliderKeyA, e.ColliderKeyB) { }

    public StatefulEventState State { get; set; }

    public readonly Entity GetOtherEntity(Entity entity) => entity == EntityA ? EntityB : EntityA;

    public readonly int CompareTo(StatefulTriggerEvent other) =>
        (EntityA.Index, EntityB.Index, ColliderKeyA, ColliderKeyB).CompareTo((other.EntityA.Index, other.EntityB.Index, other.ColliderKeyA, other.ColliderKeyB));
}

/// <summary>A collision between two solid bodies.</summary>
public record struct StatefulCollisionEvent(
    Entity EntityA, Entity EntityB, int BodyIndexA, int BodyIndexB, uint ColliderKeyA, uint ColliderKeyB, Vector3 Normal)
    : IStatefulEvent<StatefulCollisionEvent>
{
    public StatefulCollisionEvent(in CollisionEvent e) : this(e.EntityA, e.EntityB, e.BodyIndexA, e.BodyIndexB, e.ColliderKeyA, e.ColliderKeyB, e.Normal) { }

    public StatefulEventState State { get; set; }

    public Details CollisionDetails { get; set; }

    readonly StatefulTriggerEvent Pair => new(EntityA, EntityB, BodyIndexA, BodyIndexB, ColliderKeyA, ColliderKeyB);

    public readonly Entity GetOtherEntity(Entity entity) => Pair.GetOtherEntity(entity);

    public readonly Vector3 GetNormalFrom(Entity entity) => entity == EntityB ? Normal : -Normal;

    public readonly bool TryGetDetails(out Details details) => (details = CollisionDetails).IsValid;

    public readonly int CompareTo(StatefulCollisionEvent other) => Pair.CompareTo(other.Pair);

    /// <summary>Where, and how hard, the bodies met.</summary>
    public readonly record struct Details(int NumberOfContactPoints, float EstimatedImpulse, Vector3 AverageContactPointPosition)
    {
        public bool IsValid => NumberOfContactPoints > 0;
    }
}
