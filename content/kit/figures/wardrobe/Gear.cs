namespace Content;

/// <summary>The way a thing is carried and used, which the clips follow.</summary>
public enum Hold
{
    Unarmed,
    Pistol,

    /// <summary>Both hands, aimed from the shoulder.</summary>
    Rifle,

    /// <summary>Both hands, fired from the hip.</summary>
    Hip,

    /// <summary>Resting on the shoulder.</summary>
    Shoulder,

    /// <summary>In the left hand.</summary>
    Bow,
    OneHanded,

    /// <summary>Carried over the shoulder and swung with both hands.</summary>
    TwoHanded,

    /// <summary>Carried upright.</summary>
    Pole,
}

/// <summary>
/// A held thing: the grip is at the origin, it points along +z, and an edge faces down. The tip is its muzzle or point, and the
/// second grip is where the other hand goes.
/// </summary>
public sealed partial record Gear(Shape Shape, Hold Hold, Vector3 Tip, Vector3 SecondGrip = default)
{
    /// <summary>Held in the same way but not drawn, for a weapon that the game attaches by itself.</summary>
    public Gear Unseen() => this with { Shape = [] };
}
