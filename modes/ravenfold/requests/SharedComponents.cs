namespace Ravenfold;

/// <summary>A one-shot knock-back: the push direction times its force, consumed after the frame's HP changes.</summary>
public record struct PhysicsEffectComponent(bool HasEffect, Vector3 Linear, Vector3 Angular)
{
    public void SetForce(Vector3 force) => this = new PhysicsEffectComponent(true, force, Vector3.Zero);

    public static PhysicsEffectComponent Push(Vector3 force) => new(true, force, Vector3.Zero);
}

/// <summary>When the current hit blink began, in world seconds; 0 while none runs.</summary>
public record struct ShaderBlinkComponent(float StartTime);

/// <summary>A renderer of a character that blinks when the character is hit.</summary>
public record struct RendererEntity(Entity Entity) : IBufferElement;

/// <summary>What a floating HP bar shows for an entity.</summary>
public record struct HumanUIComponent(float StartShowTime, int UIRef, bool IsShow, int OldHPValue, int NewHPValue, Vector3 Offset);

/// <summary>Asks for an HP bar to be given back to the pool.</summary>
public record struct ManualRemoveHumanUIOperate(int ID) : IBufferElement;

/// <summary>Set when something touches a pickup or a miner; <see cref="ID"/> names the kind of pickup.</summary>
public record struct TriggerTargetComponent(bool IsTrigger, int ID);

/// <summary>A miner of the gold mine, and where it works.</summary>
public record struct MinerComponent(Vector3 WorkPosition, Entity Shadow);

/// <summary>A damage-over-time attack that is running on its human.</summary>
public record struct DamageOverTimeComponent(bool IsStart, double EndTime, bool IsAoE, int Damage);

/// <summary>What a fired bullet carries from the moment it left the muzzle.</summary>
public record struct BulletRuntimeComponet(
    bool IsStart, Vector3 Direction, float Force, float StartTime, float TotalTime, Vector3 StartPosition, Vector3 TargetPosition,
    Vector3 CenterPosition, int Damage, Entity Target);

/// <summary>A summon under way: minions appear around its carrier until it has lasted <see cref="During"/> seconds.</summary>
public record struct SummonSkillComponent(double LastSpawnTime, double StartTime, float During, float SpawnRadius, Entity Prefab);

/// <summary>Marks the renderers of a new character as able to blink.</summary>
public static class BlinkSetup
{
    extension(World world)
    {
        /// <summary>Finds the character's renderers by its own parts rather than by looking through the whole world.</summary>
        public void AddBlinkRenderers(Entity character)
        {
            world.Add(character, new ShaderBlinkComponent(0f));
            var renderers = world.AddBuffer<RendererEntity>(character);
            AddRenderers(world, character, character, renderers);
        }
    }

    static void AddRenderers(World world, Entity character, Entity entity, Buffer<RendererEntity> renderers)
    {
        if (world.TryGet<AnimatedBy>(entity, out var by) && by.Animator == character && world.Has<Renderer>(entity))
        {
            world.Add(entity, new MaterialPropertyIsBlink(0f));
            renderers.Add(new RendererEntity(entity));
        }
        foreach (var child in world.ChildrenOf(entity))
            AddRenderers(world, character, child, renderers);
    }
}
