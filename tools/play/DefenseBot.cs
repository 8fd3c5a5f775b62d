/*
 * Spends a turn on one thing at most: Play moves the pointer over an unselected oil barrel if it
 * finds one, and otherwise, on each twentieth turn, lets Place click a card and then a tile.
 * Choose decides from the world as it stands, counting zombies, guarded roads and taken tiles
 * afresh, so no picture of the board is kept between turns. Free turns a column and an ordered
 * list of roads into a tile. The fields hold just the turn count and the figures for Summary.
 */
using cfg;
using Defense;
using Shell;

namespace Tools;

/// <summary>
/// Plays the lane battle with the pointer alone: it sweeps the pointer over barrels to collect oil, and places units from the
/// card bar where the roads need them, miners at the back first. The idle bot only watches.
/// </summary>
public sealed class DefenseBot() : Bot(EGameplay.Defense)
{
    /// <summary>
    /// Counted in calls of Play, not in frames, since a gesture runs frames of its own within a
    /// turn.
    /// </summary>
    const int TurnsBetweenPlacements = 20;
    const int Miners = 6;

    int turn;
    int placed;
    int barrels;
    /// <summary>
    /// Stays -1 until three stars are seen, and Summary then prints -1.
    /// </summary>
    double threeStarsAt = -1;

    public override string Summary => $"placed={placed} barrels={barrels} three_stars_at_s={threeStarsAt:0}";

    static World World => Host.Get<World>();

    protected override void Play()
    {
        turn++;
        // Stands before the skill test, so that an idle game is timed as well.
        if (threeStarsAt < 0 && Scenes.Find<ProcessSlider>()?.CurrentStar == 3)
            threeStarsAt = Time.Now;
        if (Skill == Skill.Idle || Scenes.Find<UIMain>() is not { } display || Camera.Main is not { } camera)
            return;
        // A barrel uses up the turn; if that was turn 40, the next chance to place a unit is turn
        // 60.
        if (CollectBarrel(camera))
            return;
        if (turn % TurnsBetweenPlacements == 0)
            Place(display, camera);
    }

    bool CollectBarrel(Camera camera)
    {
        foreach (var (_, select, transform) in World.Query<OilBarrelSelectComponent, WorldTransform>().With<PhysicsCollider>())
        {
            if (select.Ref.IsSelected)
                continue;
            var screen = camera.ToScreen(transform.Ref.Position + Vector3.UnitY * 0.4f);
            if (screen.Z <= 0)
                continue;
            Hands.MoveTo(new Vector2(screen.X, screen.Y));
            barrels++;
            return true;
        }
        return false;
    }

    void Place(UIMain display, Camera camera)
    {
        var oil = World.Singleton<GameStateOilComponent>().Count;
        var cards = display.Cards.SoldierCards.Values.Where(card => card.Button.Interactable && card.Row.OilCost <= oil).ToList();
        if (cards.Count == 0 || !World.TryGetSingletonEntity<TileMapComponent>(out _))
            return;
        var (card, tile) = Choose(cards);
        if (card is null)
            return;
        // The card is clicked before the tile. The click runs frames, so the tile's place on the
        // screen is worked out after it.
        Hands.Click(card.Button);
        var screen = camera.ToScreen(World.Get<TileNodeComponent>(tile).Position);
        Hands.Click(new Vector2(screen.X, screen.Y));
        placed++;
    }

    (SoldierItem? Card, Entity Tile) Choose(List<SoldierItem> cards)
    {
        // Live zombies per road, indexed by road ID, which must therefore lie from 0 to TileMapZ -
        // 1.
        var pressure = new int[ECS.Const.TileMapZ];
        foreach (var (_, road) in World.Query<RoadComponent>().With<ZombieComponent>().With<LiveTag>())
            pressure[road.Ref.ID]++;
        var taken = new HashSet<Int2>();
        var minerCount = 0;
        foreach (var (_, node) in World.Query<TileNodeComponent>())
        {
            // A tile whose soldier is gone or no longer live counts as free again.
            if (!World.Exists(node.Ref.SoldierEntity) || !World.Has<LiveTag>(node.Ref.SoldierEntity))
                continue;
            taken.Add(node.Ref.Point);
            minerCount += World.Has<MinerComponent>(node.Ref.SoldierEntity) ? 1 : 0;
        }

        SoldierItem? Card(int id) => cards.Find(card => card.SoldierID == id);
        // Busiest road first, and ties go to the one nearest road 3: with five roads and pressures
        // 0, 2, 0, 0, 2 the order is 4, 1, 3, 2, 0.
        var roads = Enumerable.Range(0, ECS.Const.TileMapZ).OrderByDescending(road => pressure[road]).ThenBy(road => Math.Abs(road - 3)).ToList();

        // A road that zombies walk and no shooter guards comes first; then the miners; then the plan.
        var guarded = new HashSet<int>();
        // Any live soldier with a road marks that road as guarded, whatever its id.
        foreach (var (_, _, road) in World.Query<SoldierComponent, RoadComponent>().With<LiveTag>())
            guarded.Add(road.Ref.ID);
        var shooter = Card(1001) ?? Card(1002);
        foreach (var road in roads.Where(road => pressure[road] > 0 && !guarded.Contains(road)))
        {
            if (shooter is not null && Free(1, [road], taken) is { } guard)
                return (shooter, guard);
        }
        if (minerCount < Miners && Card(1009) is { } miner && Free(0, roads, taken) is { } backTile)
            return (miner, backTile);
        foreach (var (id, columns) in Plan)
        {
            // Cards that cannot be paid for are already filtered out, so a later entry of the plan
            // may be placed instead of saving oil for an earlier one.
            if (Card(id) is not { } card)
                continue;
            foreach (var column in columns)
            {
                // These three ids go only to roads with zombies on them; the others may go to a
                // quiet road.
                if (Free(column, roads, taken, id is 1010 or 1011 or 1004 ? pressure : null) is { } tile)
                    return (card, tile);
            }
        }
        return (null, Entity.Null);
    }

    // Which unit goes to which columns, in the order the bot tries them.
    static readonly (int Id, int[] Columns)[] Plan =
    [
        (1011, [6]), (1004, [5]), (1007, [4]), (1006, [5]), (1003, [2, 3]), (1008, [3]), (1005, [2, 3]),
        (1001, [1, 2, 3]), (1002, [1, 2, 3]), (1010, [7]),
    ];

    /// <summary>
    /// Tries the roads in the order given and returns the first untaken tile of the column, or
    /// null. With pressure given, roads where it is zero are passed over.
    /// </summary>
    Entity? Free(int column, List<int> roads, HashSet<Int2> taken, int[]? pressure = null)
    {
        foreach (var road in roads)
        {
            if (taken.Contains(new Int2(column, road)))
                continue;
            if (pressure is not null && pressure[road] == 0)
                continue;
            foreach (var (tile, node) in World.Query<TileNodeComponent>())
            {
                if (node.Ref.Point == new Int2(column, road))
                    return tile;
            }
        }
        return null;
    }
}
