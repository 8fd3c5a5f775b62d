namespace Platform;

/// <summary>Shows and hides pooled scene objects by asset path, in named groups.</summary>
public sealed class EntityPools
{
    readonly Dictionary<string, EntityGroup> groups = [];
    readonly List<EntityLogic> shown = [];
    readonly HashSet<int> loading = [];

    public EntityPools() => Host.Current.Schedule(FramePhase.Loading, Sweep);

    public IReadOnlyList<EntityLogic> Shown => shown;

    public void AddEntityGroup(string name, float autoReleaseInterval, int capacity, float expireTime) =>
        groups.Add(name, new EntityGroup(name, autoReleaseInterval, capacity, expireTime));

    /// <summary>Shows an instance of a template in the next frame; it gets a <typeparamref name="T"/> if the template has none.</summary>
    public void ShowEntity<T>(int id, string path, string groupName, object? userData = null) where T : EntityLogic, new()
    {
        var group = groups[groupName];
        loading.Add(id);
        Assets.LoadAsync<Template>(path, template => Show<T>(id, template, group, userData), error =>
        {
            loading.Remove(id);
            Log.Error(error.Message);
        });
    }

    /// <summary>Puts it, and whatever is attached to it, back in the pool; harmless for one that is not shown.</summary>
    public void HideEntity(EntityLogic entity)
    {
        if (!shown.Remove(entity))
            return;
        foreach (var attached in shown.FindAll(each => each.Object.IsWithin(entity.Object)))
            HideEntity(attached);
        entity.Id = 0;
        Guard.Run(() => entity.OnHide(Host.Current.IsEnding, userData: null));
        if (!entity.IsDestroyed)
            entity.Group.Return(entity);
    }

    /// <summary>Lets one shown entity ride on another from where it stands.</summary>
    public void AttachEntity(EntityLogic child, EntityLogic parent)
    {
        if (shown.Contains(child) && shown.Contains(parent))
            child.Object.SetParent(parent.Object, keepWorldPose: true);
    }

    /// <summary>Calls off the entities that are still loading, and hides the shown ones.</summary>
    public void HideAllEntities()
    {
        loading.Clear();
        foreach (var entity in shown.ToList())
            HideEntity(entity);
    }

    void Show<T>(int id, Template template, EntityGroup group, object? userData) where T : EntityLogic, new()
    {
        if (!loading.Remove(id))
            return;
        var entity = group.Take<T>(template.Path);
        if (entity is null)
        {
            var instance = template.Root.Instantiate(group.Folder);
            entity = instance.GetOrNull<T>() ?? instance.Add<T>();
            (entity.TemplatePath, entity.Group) = (template.Path, group);
            entity.OnInit(userData);
        }
        entity.Id = id;
        shown.Add(entity);
        entity.OnShow(userData);
    }

    void Sweep()
    {
        // One that rode on another object goes when that object is destroyed.
        shown.RemoveAll(static entity => entity.IsDestroyed);
        foreach (var group in groups.Values)
            group.Sweep();
    }
}
