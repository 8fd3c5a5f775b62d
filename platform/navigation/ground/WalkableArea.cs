namespace Platform;

/// <summary>
/// The box around its object in which the level's static colliders become the walkable ground. It belongs in the scene, or the
/// sub-scene, that holds those colliders.
/// </summary>
public sealed class WalkableArea : Behaviour, IChecksData
{
    WalkableGround? ground;

    public Vector3 Size { get; set; } = new(100, 40, 100);

    /// <summary>The layers of the floors and of what stands in the way; all of them if none is listed.</summary>
    public int[] Layers { get; set; } = [];

    public float CellSize { get; set; } = 0.25f;

    public Walker Walker { get; set; } = new();

    public string? FindProblem() =>
        CellSize <= 0f ? "the cells have no size"
        : Walker.Height <= Walker.StepHeight ? "the walker is no taller than a step"
        : null;

    /// <summary>Builds the ground and makes it the run's.</summary>
    internal WalkableGround Open()
    {
        var filter = Layers.Length == 0 ? QueryFilter.Everything : QueryFilter.Layers(Layers);
        var built = GroundSurvey.Build(Bounds.FromCenter(Object.Position, Size), CellSize, Walker, filter);
        if (built.IsEmpty)
            Log.Error($"{Object}: there is no walkable ground in this area.");
        Navigation.Ground = built;
        return built;
    }

    protected override void OnStart() => ground = Open();

    protected override void OnDestroy() => Navigation.Close(ground);
}

/// <summary>A walkable area of a sub-scene, with its ground once that is built.</summary>
internal record struct BakedWalkableArea(WalkableArea Source, WalkableGround? Ground = null);

internal sealed class WalkableAreaBaker : Baker<WalkableArea>
{
    public override Placement Placement => Placement.Fixed;

    protected override void Bake(WalkableArea source) => Add(new BakedWalkableArea(source));
}

/// <summary>Builds a sub-scene's ground in the frame in which it appears, before anybody walks.</summary>
[BuiltInSystem(Stage.Movement, order: -1)]
internal sealed class WalkableAreaSystem : EntitySystem
{
    protected override void OnCreate() => World.WhenRemoved<BakedWalkableArea>(static (_, area) => Navigation.Close(area.Ground));

    protected override void OnUpdate()
    {
        foreach (var (_, area) in Query<BakedWalkableArea>())
            area.Ref.Ground ??= area.Ref.Source.Open();
    }
}
