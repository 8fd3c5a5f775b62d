namespace Platform;

/// <summary>
/// What the game does to the bodies of entities; on the main thread only, and harmless on an entity that has none.
/// </summary>
public static class EntityPhysics
{
    extension(World world)
    {
        /// <summary>Changes what an entity's collider meets; the very next query sees it.</summary>
        public void SetFilter(Entity entity, in CollisionFilter filter)
        {
            if (!world.Has<PhysicsCollider>(entity))
                return;

            world.Get<PhysicsCollider>(entity).Filter = filter;
            if (Physics.World.BodyOf(entity) is { } body)
                Physics.World.SetFilter(body, filter);
        }

        /// <summary>Pushes a dynamic entity at a point of the world, in newton seconds; several pushes add up.</summary>
        public void ApplyImpulse(Entity entity, Vector3 impulse, Vector3 point)
        {
            if (!world.Has<PhysicsVelocity>(entity) || !world.TryGet<PhysicsMass>(entity, out var mass))
                return;

            ref var velocity = ref world.Get<PhysicsVelocity>(entity);
            if (Physics.World.BodyOf(entity) is { } body)
                velocity = body.AfterImpulse(velocity, impulse, point);
            else
                velocity.Linear += impulse * mass.InverseMass;
        }

        /// <summary>
        /// Lets the ragdoll on or below an entity fall, starting with any push that its parts have just been given.
        /// </summary>
        public void LetGo(Entity figure) => world.Loosen(figure, RagdollHold.LettingGo);

        /// <summary>Leaves the ragdoll on or below an entity to its animation until a part is pushed, or if one just was.</summary>
        public void LetGoWhenPushed(Entity figure) => world.Loosen(figure, RagdollHold.UntilPushed);

        void Loosen(Entity figure, RagdollHold hold)
        {
            if (world.TryGet<RagdollState>(figure, out var state))
            {
                world.Set(figure, state with { Hold = hold > state.Hold ? hold : state.Hold });
                return;
            }

            foreach (var child in world.ChildrenOf(figure))
                world.Loosen(child, hold);
        }
    }
}
