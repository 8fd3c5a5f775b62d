namespace Content;

/// <summary>
/// Gives nodes their colliders and bodies. A node that will be an entity takes one collider; further ones go on children.
/// </summary>
public static class ColliderNodes
{
    extension(Node node)
    {
        public Node WithSphereCollider(float radius, Vector3 center = default) =>
            node.WithAnother<SphereCollider>(new { Radius = radius, Center = center });

        public Node WithBoxCollider(Vector3 size, Vector3 center = default) =>
            node.WithAnother<BoxCollider>(new { Size = size, Center = center });

        /// <summary>An upright capsule that stands on the node's origin.</summary>
        public Node WithCapsuleCollider(float radius, float height) =>
            node.WithAnother<CapsuleCollider>(new { Radius = radius, Height = height, Center = Vector3.Up * (height / 2) });

        /// <summary>A capsule between the centres of its two caps.</summary>
        public Node WithCapsuleCollider(float radius, Vector3 start, Vector3 end) => node.WithAnother<CapsuleCollider>(new
        {
            Radius = radius,
            Height = Vector3.Distance(start, end) + 2 * radius,
            Center = (start + end) / 2,
            Axis = (end - start).Normalized(),
        });

        /// <summary>A walking capsule that stands on the node's origin.</summary>
        public Node WithCharacterMotor(float radius, float height) =>
            node.With<CharacterMotor>(new { Radius = radius, Height = height, Center = Vector3.Up * (height / 2) });

        /// <summary>Makes the collider added last a trigger.</summary>
        public Node AsTrigger() => node.SetOnCollider(new { IsTrigger = true });

        /// <summary>Puts the node on a layer, and has the collider added last meet exactly the layers listed.</summary>
        public Node Colliding(int layer, params int[] with) =>
            node.OnLayer(layer).SetOnCollider(
                new { Filter = new { BelongsTo = 1u << layer, CollidesWith = CollisionFilter.MaskOf(with) } });

        /// <summary>Has the collisions of the collider added last appear among the world's events.</summary>
        public Node ReportingCollisions() => node.SetOnCollider(new { ReportsCollisions = true });

        public Node WithSurface(float friction = PhysicsCollider.UsualFriction, float bounce = 0f) =>
            node.SetOnCollider(new { Friction = friction, Bounce = bounce });

        /// <summary>A body that falls and is pushed about.</summary>
        public Node WithDynamicBody(float kilograms) => node.With<RigidBody>(new { Kilograms = kilograms });

        /// <summary>A body that the game moves; with damping, a velocity given to it is a shove that fades.</summary>
        public Node WithKinematicBody(float damping = 0f) =>
            node.With<RigidBody>(new { IsKinematic = true, LinearDamping = damping });

        Node SetOnCollider(object fields)
        {
            var last = node.Components.FindLastIndex(component => component.Type.IsAssignableTo(typeof(Collider)));
            if (last < 0)
                throw new InvalidOperationException($"\"{node.Name}\" needs a collider first.");

            node.Components[last].Fields.Add(fields);
            return node;
        }
    }
}
