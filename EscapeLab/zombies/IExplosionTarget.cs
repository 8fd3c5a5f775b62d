namespace EscapeLab;

/// <summary>Something that a grenade's blast hurts.</summary>
public interface IExplosionTarget
{
    void ExplosionEffect(float damage, Vector3 center, float force);

    SceneObject transform { get; }
}
