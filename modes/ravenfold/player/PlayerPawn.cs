namespace Ravenfold;

/// <summary>Which pawn the player has: a human on foot, or the vehicle.</summary>
public enum EPlayerPawn { Normal, Rider }

public record struct PlayerPawnComponent(EPlayerPawn PawnType)
{
    /// <summary>Whether the player has a living pawn: only the living use items, and between a lost vehicle and the pawn put back there is none.</summary>
    public static bool IsAlive(World world) => world.TryGetSingletonEntity<PlayerTag>(out var pawn) && world.Has<LiveTag>(pawn);
}

/// <summary>An item use that the pawn is to play: the trigger to fire, the item, and when it was fired.</summary>
public record struct PlayerOperateComponent(int AniIndex, int ItemID, double LastOperate);

/// <summary>The human seated on the vehicle.</summary>
public record struct RiderComponent(Entity Human);

/// <summary>Where the pawn lets go of what it throws.</summary>
public record struct ThrowPointComponent(Entity Entity);

/// <summary>Marks the player's pawn.</summary>
public sealed class PlayerPawnAuthoring : Component
{
    public EPlayerPawn Type;
}

/// <summary>Marks the vehicle and names its rider.</summary>
public sealed class RiderAuthoring : Component
{
    public SceneObject? HumanEntity;
}

/// <summary>Names the point that the pawn throws from.</summary>
public sealed class ThrowPointAuthoring : Component
{
    public SceneObject? ThrowPoint;
}

internal sealed class PlayerPawnBaker : Baker<PlayerPawnAuthoring>
{
    protected override void Bake(PlayerPawnAuthoring source)
    {
        Add(new PlayerPawnComponent(source.Type));
        Add<PlayerTag>();
        Add(new PlayerOperateComponent());
        Add(new InvincibleComponent(-1));
    }
}

internal sealed class RiderBaker : Baker<RiderAuthoring>
{
    protected override void Bake(RiderAuthoring source)
    {
        Add(new RiderComponent(EntityOf(source.HumanEntity)));
        AddBuffer<HPChangeComponent>();
        Add<LiveTag>();
    }
}

internal sealed class ThrowPointBaker : Baker<ThrowPointAuthoring>
{
    protected override void Bake(ThrowPointAuthoring source) => Add(new ThrowPointComponent(EntityOf(source.ThrowPoint)));
}
