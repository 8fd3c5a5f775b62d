/*
 * Each update, blinks whose StartTime plus During lies behind Now get their material value set to
 * 0 and both blink components queued for removal.
 */
namespace Defense;

/// <summary>Ends the blink of an upgraded soldier's renderers once its seconds are up.</summary>
public sealed class BlinkEffectSystem : EntitySystem
{
    protected override void OnCreate() => Require<SoldierComponent>();

    protected override void OnUpdate()
    {
        foreach (var (part, effect, blink) in Query<SoldierBlinkEffectComponent, MaterialPropertyIsBlink>())
        {
            if (effect.Ref.StartTime <= 0 || Now <= effect.Ref.StartTime + effect.Ref.During)
                continue;
            // Zero makes the check above skip this entity if it is met again before the queued
            // removals run.
            effect.Ref.StartTime = 0;
            blink.Ref = new MaterialPropertyIsBlink(0f);
            EndOfSimulation.Remove<SoldierBlinkEffectComponent>(part);
            EndOfSimulation.Remove<MaterialPropertyIsBlink>(part);
        }
    }
}
