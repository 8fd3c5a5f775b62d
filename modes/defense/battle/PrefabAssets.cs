namespace Defense;

/// <summary>A zombie template of the battle, by zombie type.</summary>
public record struct ZombieAssetsComponent(int ID, Entity Prefab, float Scale, Quaternion Rotation) : IBufferElement;

/// <summary>A unit template of the battle, by unit type, with the stars that its type has reached.</summary>
public record struct SoldierAssetComponent(int ID, int Star, Entity Prefab, float Scale, Quaternion Rotation) : IBufferElement;

/// <summary>A blast of a ground strike that is waiting for its moment.</summary>
public record struct TuShiSkillPending(float SpawnTime, Vector3 Position, int Damage, float Force) : IBufferElement;

/// <summary>The template of one blast of a ground strike.</summary>
public record struct PrefabAssetComponent(Entity TushiPrefab);

/// <summary>The templates of every unit and zombie that the battle can make.</summary>
public sealed class PrefabAssetAuthoring : Component
{
    public SceneObject[] ZombiePrefabs = [];
    public SceneObject[] Soldiers = [];
    public SceneObject? TushiSkill;
}

internal sealed class ConfigBaker : Baker<PrefabAssetAuthoring>
{
    public override Placement Placement => Placement.None;

    protected override void Bake(PrefabAssetAuthoring source)
    {
        var zombies = AddBuffer<ZombieAssetsComponent>();
        foreach (var zombie in source.ZombiePrefabs)
            zombies.Add(new ZombieAssetsComponent(zombie.Get<ZombieAuthoring>().ID, EntityOf(zombie), zombie.WorldPose.Scale, zombie.Rotation));
        var soldiers = AddBuffer<SoldierAssetComponent>();
        foreach (var soldier in source.Soldiers)
            soldiers.Add(new SoldierAssetComponent(soldier.Get<BaseHumanAuthoring>().ID, 0, EntityOf(soldier), soldier.LocalScale.X, soldier.Rotation));
        AddBuffer<TuShiSkillPending>();
        Add(new PrefabAssetComponent(EntityOf(source.TushiSkill)));
    }
}
