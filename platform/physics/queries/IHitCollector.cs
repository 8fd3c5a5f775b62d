namespace Platform;

/// <summary>Takes a query's hits one at a time, in no particular order.</summary>
public interface IHitCollector
{
    /// <summary>No hit with a larger <see cref="Hit.Fraction"/> is offered; lowering it during a query saves work.</summary>
    float MaxFraction { get; }

    /// <summary>Returns whether the hit was accepted.</summary>
    bool AddHit(in Hit hit);
}

/// <summary>Keeps the nearest hit.</summary>
internal struct ClosestHit(float maxFraction) : IHitCollector
{
    public Hit Hit;
    public bool Found;

    public float MaxFraction { get; private set; } = maxFraction;

    public bool AddHit(in Hit hit)
    {
        if (Found && hit.Fraction == MaxFraction && hit.CompareTo(Hit) > 0)
            return false;

        Hit = hit;
        Found = true;
        MaxFraction = hit.Fraction;
        return true;
    }
}
