namespace Platform;

/// <summary>The triangles of a model's finest mesh as level geometry; forces never move it.</summary>
public sealed class MeshCollider : Collider
{
    public Model? Model { get; set => Change(ref field, value); }

    private protected override ColliderShape ShapeStretchedBy(Vector3 stretch) =>
        ColliderShape.Of(Host.Get<Cache>().MeshOf(Model, Center, stretch));

    /// <summary>Lets all colliders of one model share their triangles.</summary>
    sealed class Cache
    {
        readonly Dictionary<(Model?, Vector3, Vector3), CollisionMesh> meshes = [];

        public CollisionMesh MeshOf(Model? model, Vector3 offset, Vector3 stretch)
        {
            if (meshes.TryGetValue((model, offset, stretch), out var known))
                return known;
            return meshes[(model, offset, stretch)] =
                new CollisionMesh(model is null ? [] : Corners(model.Levels[0], offset, stretch));
        }

        static Vector3[] Corners(Mesh mesh, Vector3 offset, Vector3 stretch) =>
            [.. mesh.Indices.Select(index => (mesh.Positions[index] + offset) * stretch)];
    }
}
