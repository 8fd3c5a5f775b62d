namespace EscapeLab;

/// <summary>A bullet hole on whatever a shot struck; it goes after ten seconds.</summary>
public sealed class BulletDecalEntity : EntityLogic
{
    double showTime;
    public float decalLifetime = 10f;
    public float decalOffset = 0.01f;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var data = (BulletDecalEntityData)userData!;
        Object.Position = data.HitPoint + data.HitNormal * decalOffset;
        Object.Rotation = Quaternion.Looking(-data.HitNormal);
        showTime = Time.Now;

        // The data has been read, so it can serve the next hole.
        ReferencePool.Release(data);
    }

    protected override void OnUpdate()
    {
        if (Time.Now - showTime > decalLifetime)
            GameEntry.Entity.HideEntity(this);
    }

    /// <summary>Where a hole goes; taken from the reference pool.</summary>
    public sealed class BulletDecalEntityData : IReference
    {
        public Vector3 HitPoint { get; private set; }
        public Vector3 HitNormal { get; private set; }
        public SceneObject? Parent { get; private set; }

        public static BulletDecalEntityData Create(Vector3 point, Vector3 normal, SceneObject? parent)
        {
            var data = ReferencePool.Acquire<BulletDecalEntityData>();
            (data.HitPoint, data.HitNormal, data.Parent) = (point, normal, parent);
            return data;
        }

        public void Clear() => (HitPoint, HitNormal, Parent) = (Vector3.Zero, Vector3.Zero, null);
    }
}

/// <summary>A pooled particle effect: blood, an explosion, a puff.</summary>
public sealed class EffectEntity : EntityLogic
{
    protected override void OnShow(object? userData)
    {
        var data = (EffectEntityData)userData!;
        Object.Position = data.Position;
        if (data.Direction.LengthSquared() >= 1e-10f)
            Object.LookAt(data.Position + data.Direction);
        if (data.AttachTarget is { } target)
            GameEntry.Entity.AttachEntity(this, target);
        base.OnShow(userData);
        if (!data.DontAutoDestroy && Object.GetOrNull<ParticleEmitter>() is { } particles)
            After(particles.Duration, () => GameEntry.Entity.HideEntity(this));
        data.OnShow?.Invoke(this);
        ReferencePool.Release(data);
    }
}

/// <summary>Where an effect appears and what it does then; taken from the reference pool.</summary>
public sealed class EffectEntityData : IReference
{
    public Vector3 Position { get; set; }
    public Vector3 Direction { get; set; }
    public Action<EffectEntity>? OnShow { get; set; }
    public EntityLogic? AttachTarget { get; set; }
    public bool DontAutoDestroy { get; set; }

    public static EffectEntityData Create(Vector3 position)
    {
        var data = ReferencePool.Acquire<EffectEntityData>();
        (data.Position, data.Direction) = (position, Vector3.Zero);
        return data;
    }

    public void Clear()
    {
        Position = Vector3.Zero;
        (OnShow, AttachTarget, DontAutoDestroy) = (null, null, false);
    }
}

/// <summary>The pooled logic of a zombie; the laboratory's zombies are plain scene objects, so it does nothing.</summary>
public sealed class ZombieEntity : EntityLogic;

/// <summary>The laboratory's pooled effects by name.</summary>
public static class LabEffects
{
    public const string Blood = "BloodEntity";
    public const string Explosion = "explosion";

    public static void Show(string name, Vector3 position)
    {
        var path = name == Blood ? AssetPath.GetEscapeLabEntity(name) : AssetPath.GetEscapeLabEffect(name);
        GameEntry.Entity.ShowEntity<EffectEntity>(EntityIDManager.GenEntityID(), path, Const.EntityGroup.Effect, EffectEntityData.Create(position));
    }
}
