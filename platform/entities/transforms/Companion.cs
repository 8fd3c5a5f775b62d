namespace Platform;

/// <summary>
/// The scene object that follows an entity about and carries its scene components, such as particles and lights. The entity
/// has each of those as a component too, so that a system reaches it with an ordinary lookup.
/// </summary>
public sealed record Companion(SceneObject Object)
{
    internal static Companion Create(World world, Entity entity, SceneObject like)
    {
        var companion = new Companion(new SceneObject(like.Name) { Layer = like.Layer, Active = world.IsActive(entity) });
        companion.MoveTo(world.Get<WorldTransform>(entity));
        companion.Object.Attach(null, world.SceneOf(entity) ?? Scenes.Permanent);
        companion.Object.SettleActivity();
        return companion;
    }

    internal void MoveTo(in WorldTransform transform)
    {
        Object.LocalPosition = transform.Position;
        Object.LocalRotation = transform.Rotation;
        Object.LocalScale = transform.Stretch * transform.Pose.Scale;
    }
}

/// <summary>Keeps each companion object on its entity.</summary>
[BuiltInSystem(Stage.Presentation)]
internal sealed class CompanionSystem : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var (_, companion, transform) in Query<Companion, WorldTransform>().Without<Fixed>())
            companion.Ref.MoveTo(transform.Ref);
    }
}
