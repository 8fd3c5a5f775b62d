using static ECS.Const;

namespace EscapeLab;

/// <summary>The physics layers of the laboratory and who meets whom.</summary>
public static class LabLayers
{
    /// <summary>The layer of the weapons in the player's hands, which a camera of their own draws over the view.</summary>
    public const int Hands = 29;

    /// <summary>The thrown grenade.</summary>
    public const int Thrown = WeaponLayer;

    /// <summary>Walls, floors and furniture.</summary>
    public const int Scenery = DefaultLayer;

    /// <summary>What a shot or a blade can strike.</summary>
    public const uint ShotMask = (1u << DefaultLayer) | (1u << ZombieLayer);

    /// <summary>Scenery stops everything; the living push each other; bodies, grenades and the dead fall only on the scenery.</summary>
    public static LayerMatrix Matrix => new LayerMatrix()
        .Allow(Scenery, Scenery, ZombieLayer, HumanLayer, ZombieRagdollLayer, Thrown)
        .Allow(HumanLayer, ZombieLayer)
        .Allow(Thrown, ZombieLayer);
}
