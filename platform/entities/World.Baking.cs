namespace Platform;

// Templates baked on demand, outside any sub-scene.
public sealed partial class World
{
    readonly Dictionary<Scene, SceneBaking> bakings = [];

    /// <summary>
    /// The template entity of a template file, baked once for the scene that owns it: the newest, unless one is given.
    /// </summary>
    public Entity LoadTemplate(string path, Scene? scene = null) => BakeTemplate(Assets.Load<Template>(path).Root, scene);

    /// <summary>
    /// The template entity of a tree of objects, baked once for the scene that owns it: the newest, unless one is given.
    /// </summary>
    public Entity BakeTemplate(SceneObject root, Scene? scene = null)
    {
        scene ??= Scenes.Newest;
        if (!bakings.TryGetValue(scene, out var baking))
            bakings[scene] = baking = new SceneBaking(this, scene);

        var template = baking.EntityOf(root);
        baking.Bake();
        baking.Finish();
        return template;
    }
}
