/*
 * Starts a fuse when the object starts and listens to its collider for knocks meanwhile. When the
 * fuse ends, Explode gathers the colliders in a sphere, gives each explosion target a damage that
 * shrinks with distance, then shows the effect and destroys the object. Knocks only make a sound.
 */
namespace EscapeLab.Weapons;

/// <summary>A thrown grenade: it clanks when it lands hard and, after its fuse, blasts everything around it.</summary>
public sealed class GrenadeEntity : Behaviour
{
    const float BlastForce = 10f;

    public float explosionDelay = 3f;
    public float explosionRadius = 13f;
    public float explosionDamage = 250f;
    public float collisionSoundVelocityThreshold = 5f;
    RigidBody? rigid;
    bool _hasExploded;

    public void Explode()
    {
        // Explode is public, so a direct call and the fuse could both arrive; only the first
        // counts.
        if (_hasExploded)
            return;
        _hasExploded = true;
        var center = Object.Position;
        SoundManager.Instance.PlaySound(LabSounds.Explosion, center, 50f);
        // The hits are copied out and the query closed before targets react, since a death changes
        // colliders and bodies.
        var targets = new List<Hit>();
        using (var hits = Physics.World.OverlapSphere(center, explosionRadius, QueryFilter.Everything))
            hits.Into(targets);
        foreach (var hit in targets)
        {
            // Damage falls in a straight line to 0 at the radius: at 6.5 m of 13 it is 250 * (1 -
            // 0.5) = 125.
            if (hit.Collider?.Object.GetOrNull<IExplosionTarget>() is { } target)
                target.ExplosionEffect(explosionDamage * (1f - Vector3.Distance(target.transform.Position, center) / explosionRadius), center, BlastForce);
        }
        LabEffects.Show(LabEffects.Explosion, center);
        Object.Destroy();
    }

    protected override void OnStart()
    {
        rigid = Object.GetOrNull<RigidBody>();
        if (rigid is null)
            Log.Error("GrenadeEntity requires a Rigidbody component.");
        After(explosionDelay, Explode);
        Get<Collider>().Struck += OnStruck;
    }

    void OnStruck(Collider? other, CollisionEvent contact)
    {
        if (rigid is not null && rigid.Velocity.Length() > collisionSoundVelocityThreshold)
            SoundManager.Instance.PlaySound(LabSounds.GrenadeBounce, Object.Position, 50f);
    }
}
