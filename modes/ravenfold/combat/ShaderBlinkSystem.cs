/*
 * Two clean-up passes that share no state. The first switches off the blink that HPSystem starts
 * on a hit, using the start time kept on the fighter. The second destroys zombies and bosses that
 * no longer have LiveTag and lie outside the ground.
 */
namespace Ravenfold;

/// <summary>Ends each hit blink once it has lasted more than a second.</summary>
public sealed class ShaderBlinkSystem : EntitySystem
{
    const float BlinkSeconds = 1f;

    protected override void OnCreate() => Require<ShaderBlinkComponent>();

    protected override void OnUpdate()
    {
        var now = Now;
        foreach (var (entity, blink, renderers) in Query<ShaderBlinkComponent, Buffer<RendererEntity>>())
        {
            // A start time of 0 means no blink is running, and ending one writes that value back,
            // so the renderers are reset once and not on every frame.
            if (blink.Ref.StartTime == 0f || blink.Ref.StartTime + BlinkSeconds >= now)
                continue;
            Commands.Set(entity, new ShaderBlinkComponent(0f));
            foreach (var renderer in renderers.Ref)
            {
                if (!renderer.Entity.IsNull && World.Has<MaterialPropertyIsBlink>(renderer.Entity))
                    Commands.Set(renderer.Entity, new MaterialPropertyIsBlink(0f));
            }
        }
    }
}

/// <summary>Removes the bodies of zombies and bosses that have left the ground.</summary>
public sealed class OutofGroundLimitSystem : EntitySystem
{
    protected override void OnCreate()
    {
        Require<RavenfoldGamePlayComponent>();
        Require<GroundInfoComponent>();
    }

    protected override void OnUpdate()
    {
        var ground = Singleton<GroundInfoComponent>();
        // The living are left out, so a fighter that strays off the ground stays until it dies.
        foreach (var (entity, transform) in Query<LocalTransform>().WithAny<RFZombieComponent>().WithAny<BossBrainComponent>().Without<LiveTag>())
        {
            if (!ground.Contains2d(transform.Ref.Position))
                Commands.Destroy(entity);
        }
    }
}
