namespace Content;

/// <summary>The compact way to write walkable areas and agents into scenes and templates.</summary>
public static class NavigationNodes
{
    /// <summary>Makes walkable ground of the colliders on these layers, or on all, in a box around the node.</summary>
    public static Node Walkable(this Node node, Vector3 size, params int[] layers) =>
        node.With<WalkableArea>(new { Size = size, Layers = layers });

    /// <summary>Makes the entity a member of the horde; a weight of 0 cannot be pushed.</summary>
    public static Node InCrowd(this Node node, float radius = 0.4f, float speed = 3.5f, float weight = 1f) =>
        node.With<CrowdAgent>(new { Radius = radius, Speed = speed, Weight = weight });

    /// <summary>Lets a scene object ask for paths and follow them.</summary>
    public static Node FollowingPaths(this Node node, float radius = 0.4f) =>
        node.With<PathRequester>().With<PathFollower>(new { Radius = radius });
}
