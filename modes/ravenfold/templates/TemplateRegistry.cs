namespace Ravenfold;

/// <summary>A human template by its id, with the scale and turn that its template object was given.</summary>
public record struct HumanAssetComponent(int ID, Entity Prefab, float Scale, Quaternion Rotation) : IBufferElement;

/// <summary>A zombie template by its resource id.</summary>
public record struct ZombieAssetComponent(int ID, Entity Prefab, float Scale, Quaternion Rotation) : IBufferElement;

/// <summary>A template of a dropped item by its resource id.</summary>
public record struct DropItemAssetComponent(int ID, Entity Prefab) : IBufferElement;

/// <summary>A template of a thrown item by its resource id.</summary>
public record struct SceneItemAssetComponent(int ID, Entity Prefab) : IBufferElement;

/// <summary>The one-shot effects that several systems place.</summary>
public record struct EffectAssetComponent(
    Entity BloodEffect, Entity BloodEffectBig, Entity HealEffect, Entity BloodSplatter, Entity SpawnHumanEffect, Entity BuffEffect,
    Entity CollectCoinEffect, Entity HumanReliveEffect);

/// <summary>What the summon skill makes, and the effect of a summon.</summary>
public record struct SummonAssetComponent(Entity MinionPrefab, Entity SummonEffect);

/// <summary>The two pawns: the one on the vehicle, and the one on foot that comes back when the vehicle is lost.</summary>
public record struct PawnAssetComopnet(Entity Rider, Entity Normal);

/// <summary>Every template that the mode spawns from, each kind listed by the id in its object's name.</summary>
public sealed class PrefabAssetAuthoring : Component
{
    public List<SceneObject> Humans = [];
    public List<SceneObject> Zombies = [];
    public List<SceneObject> Items = [];
    public List<SceneObject> SceneItems = [];
    public SceneObject? NormalPawn;
    public SceneObject? RiderPawn;
    public SceneObject? BloodEffect;
    public SceneObject? HealEffect;
    public SceneObject? BloodSplatter;
    public SceneObject? BuffEffect;
    public SceneObject? SpawnHumanEffect;
    public SceneObject? MinionPrefab;
    public SceneObject? SummonEffect;
    public SceneObject? CollectCoinEffect;
    public SceneObject? ReliveEffect;
}

internal sealed class ConfigBaker : Baker<PrefabAssetAuthoring>
{
    public override Placement Placement => Placement.Fixed;

    protected override void Bake(PrefabAssetAuthoring source)
    {
        var humans = AddBuffer<HumanAssetComponent>();
        foreach (var human in source.Humans)
            humans.Add(new HumanAssetComponent(IdOf(human), EntityOf(human), human.LocalScale.X, human.Rotation));
        var zombies = AddBuffer<ZombieAssetComponent>();
        foreach (var zombie in source.Zombies)
            zombies.Add(new ZombieAssetComponent(IdOf(zombie), EntityOf(zombie), zombie.LocalScale.X, zombie.Rotation));
        Add(new EffectAssetComponent(
            EntityOf(source.BloodEffect), Entity.Null, EntityOf(source.HealEffect), EntityOf(source.BloodSplatter),
            EntityOf(source.SpawnHumanEffect), EntityOf(source.BuffEffect), EntityOf(source.CollectCoinEffect), EntityOf(source.ReliveEffect)));
        var items = AddBuffer<DropItemAssetComponent>();
        foreach (var item in source.Items)
            items.Add(new DropItemAssetComponent(IdOf(item), EntityOf(item)));
        var sceneItems = AddBuffer<SceneItemAssetComponent>();
        foreach (var item in source.SceneItems)
            sceneItems.Add(new SceneItemAssetComponent(IdOf(item), EntityOf(item)));
        Add(new SummonAssetComponent(EntityOf(source.MinionPrefab), EntityOf(source.SummonEffect)));
        Add(new PawnAssetComopnet(EntityOf(source.RiderPawn), EntityOf(source.NormalPawn)));
    }

    /// <exception cref="FormatException">The template's name is not its id.</exception>
    static int IdOf(SceneObject template) =>
        int.TryParse(template.Name, out var id) ? id : throw new FormatException($"The template \"{template.Name}\" is not named by its id.");
}

/// <summary>Finds templates by id: the first one listed wins, and a missing id gives the null template.</summary>
public static class TemplateLookup
{
    public static HumanAssetComponent Find(Buffer<HumanAssetComponent> all, int id)
    {
        foreach (var each in all)
        {
            if (each.ID == id)
                return each;
        }
        return default;
    }

    public static ZombieAssetComponent Find(Buffer<ZombieAssetComponent> all, int id)
    {
        foreach (var each in all)
        {
            if (each.ID == id)
                return each;
        }
        return default;
    }

    public static Entity Find(Buffer<DropItemAssetComponent> all, int id)
    {
        foreach (var each in all)
        {
            if (each.ID == id)
                return each.Prefab;
        }
        return Entity.Null;
    }

    public static Entity Find(Buffer<SceneItemAssetComponent> all, int id)
    {
        foreach (var each in all)
        {
            if (each.ID == id)
                return each.Prefab;
        }
        return Entity.Null;
    }
}
