namespace Content;

/// <summary>
/// A place's static dressing. It is baked as a few merged models, one to a square of the map, so that what is out of sight is
/// culled and what is in sight costs few draw calls.
/// </summary>
public sealed class Landscape(int seed = 0)
{
    // Lower things cast no shadow: there are thousands of them, and nobody would see it.
    const float LowestCaster = 0.5f;

    // Marks, litter and pebbles lie lower than this, in metres, and have no hull; a tuft of grass is taller.
    const float LowestHull = 0.15f;

    // A collider covers what a walker would bump into: a tree's trunk, not its crown.
    const float WalkerHeight = 1.4f;
    const int TriesForEach = 30;
    const int Variants = 12;

    readonly Dice dice = new(seed);
    readonly List<Shape> grounds = [];
    readonly List<(Prop Prop, Pose Pose, bool IsSolid)> placed = [];
    readonly List<Func<float, float, bool>> clearings = [];
    readonly Dictionary<Shape, Prop> props = [];

    /// <summary>The side of the squares that it is cut into, in metres.</summary>
    public float ChunkSize { get; init; } = 20;

    /// <summary>The ground's height, which things are stood on; see <see cref="Ground.HillsAround"/>.</summary>
    public Func<float, float, float> Height { get; init; } = (_, _) => 0;

    /// <summary>Covers an area with a field that follows <see cref="Height"/>.</summary>
    public Landscape Field(Area area, GroundPaint paint, float cell = 2) => Lay(Ground.Field(area, paint, cell, Height));

    /// <summary>Adds roads, paving or floors, which are already in their place.</summary>
    public Landscape Lay(Shape ground)
    {
        grounds.Add(ground);
        return this;
    }

    /// <summary>Stands something on the ground; a solid one is among the <see cref="Colliders"/>.</summary>
    public Landscape Add(Shape shape, float x, float z, float yaw = 0, float scale = 1, bool solid = false, float lift = 0)
    {
        if (!props.TryGetValue(shape, out var prop))
            props[shape] = prop = new Prop(shape);
        placed.Add((prop, new Pose(new Vector3(x, Height(x, z) + lift, z), Quaternion.FromYaw(yaw), scale), solid));
        return this;
    }

    /// <summary>Runs something long, made for its length, along each leg of a path: a fence, a hedge, a wall.</summary>
    public Landscape Along(Func<float, Shape> make, bool solid, params (float X, float Z)[] path)
    {
        const float LongestSection = 12;
        var corners = Array.ConvertAll(path, point => new Vector3(point.X, 0, point.Z));
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            var count = (int)MathF.Ceiling(Vector3.Distance(from, to) / LongestSection);
            foreach (var middle in Enumerable.Range(0, count).Select(i => Vector3.Lerp(from, to, (i + 0.5f) / count)))
                Add(make(Vector3.Distance(from, to) / count), middle.X, middle.Z, Quaternion.Looking(to - from).Yaw - 90, solid: solid);
        }
        return this;
    }

    /// <summary>Keeps later scattering out of an area.</summary>
    public Landscape KeepClear(Area area)
    {
        clearings.Add((x, z) => area.DistanceTo(x, z) == 0);
        return this;
    }

    /// <summary>Keeps later scattering off a road.</summary>
    public Landscape KeepClear(float width, params (float X, float Z)[] path)
    {
        var corners = Array.ConvertAll(path, point => new Vector2(point.X, point.Z));
        clearings.Add((x, z) => corners.Zip(corners.Skip(1))
            .Any(leg => DistanceToLeg(new Vector2(x, z), leg.First, leg.Second) < width / 2));
        return this;
    }

    /// <summary>
    /// Strews up to so many things, each made from a seed, turned and sized by chance, and clear of whatever tall stands there
    /// already. With a clumping near 1 they gather in groves and drifts.
    /// </summary>
    public Landscape Scatter(
        int count, Area area, Func<int, Shape> make, float clumping = 0.5f, bool solid = false, Func<float, float, bool>? where = null)
    {
        var (variants, drifts) = (Enumerable.Range(0, Variants).Select(_ => make(dice.Seed())).ToList(), dice.Seed());
        var goal = placed.Count + count;
        for (var tries = count * TriesForEach; tries > 0 && placed.Count < goal; tries--)
        {
            var (x, z) = (dice.Between(area.MinX, area.MaxX), dice.Between(area.MinZ, area.MaxZ));
            var isBarren = Dice.Patches(x, z, 12, drifts) < 0.58f && dice.Chance(clumping);
            if (!isBarren && where?.Invoke(x, z) != false && !clearings.Exists(covers => covers(x, z)) && !IsTaken(x, z))
                Add(dice.Pick(variants), x, z, dice.Spread(180), dice.Between(0.8f, 1.25f), solid);
        }
        return this;
    }

    /// <summary>Grass, flowers and pebbles, so many to a hundred square metres, at about ten triangles each.</summary>
    public Landscape Undergrowth(Area area, float density = 25, Color? grass = null, Color? flowers = null)
    {
        var count = (int)(area.Width * area.Depth * density / 100);
        return Scatter(count * 8 / 10, area, seed => Plants.Tuft(seed, grass), clumping: 0.6f)
            .Scatter(count / 10, area, seed => Plants.Flowers(seed, flowers), clumping: 0.8f)
            .Scatter(count / 10, area, seed => Rocks.Pebbles(seed));
    }

    /// <summary>Everything in one shape, for a picture.</summary>
    public Shape ToShape() => Shape.Join(grounds) + Shape.Join(placed.Select(item => item.Prop.At(item.Pose)));

    /// <summary>Writes the merged models into a folder, whose path ends in a slash, and gives the node that shows them.</summary>
    public Node Bake(BakeOutput output, string folder)
    {
        var flat = Shape.Join(grounds).Facets().GroupBy(facet => Square(facet.Center))
            .Select(square => (square.Key, Shape: Shape.Cut(_ => square)));
        var things =
            placed.ToLookup(item => item.Prop.IsTall, item => (Key: Square(item.Pose.Position), Shape: item.Prop.At(item.Pose)));
        IEnumerable<Node> Chunks(string name, IEnumerable<((int X, int Z) Key, Shape Shape)> parts, bool areTall) =>
            parts.GroupBy(part => part.Key, part => part.Shape).Select(square =>
            {
                // The simpler level of the tall things is also what their shadows are drawn from.
                var (shape, path) = (Shape.Join(square).DownTo(Detail.Far), $"{folder}{name}_{square.Key.X}_{square.Key.Z}.glb");
                output.Write(path, new Model(areTall ? [shape.ToMesh(), shape.ToMesh(Detail.Simple)] : [shape.ToMesh()]));
                return new Node(Path.GetFileNameWithoutExtension(path)).WithModel(path, castsShadow: areTall);
            });
        return new Node("Landscape").Add(Chunks("Ground", flat.Concat(things[false]), areTall: false))
            .Add(Chunks("Standing", things[true], areTall: true));
    }

    /// <summary>A node with a box collider for each solid thing.</summary>
    public IEnumerable<Node> Colliders() => placed.Where(item => item.IsSolid).Select(item => new Node("Solid")
        .At(item.Pose.Position).Turned(item.Pose.Rotation)
        .WithBoxCollider(item.Prop.Footprint.Size * item.Pose.Scale, item.Prop.Footprint.Center * item.Pose.Scale));

    /// <summary>
    /// A node with a box collider about each part of everything within an area that stands up from the ground, as it is
    /// drawn: the awning over a stall, the eaves of a roof, a lamp on its arm and a sign on its post as well as what a walker
    /// bumps into. They are for a camera to keep out of, so they go on a layer that nothing walking meets.
    /// </summary>
    public IEnumerable<Node> Hulls(Area within, int layer) => placed
        .Where(item => item.Pose.Position.Y + item.Prop.Top * item.Pose.Scale >= LowestHull
            && within.DistanceTo(item.Pose.Position.X, item.Pose.Position.Z) == 0)
        .SelectMany(item => HullNodes(item.Prop.Hull, item.Pose, layer));

    /// <summary>The same boxes about one shape that is placed by itself, outside a landscape, at a pose.</summary>
    public static IEnumerable<Node> Hull(Shape shape, Pose pose, int layer) => HullNodes(Prop.Fitted(shape), pose, layer);

    static IEnumerable<Node> HullNodes(List<Bounds> boxes, Pose pose, int layer) => boxes.Select(box => new Node("Hull")
        .At(pose.Position).Turned(pose.Rotation).WithBoxCollider(box.Size * pose.Scale, box.Center * pose.Scale).Colliding(layer));

    (int X, int Z) Square(Vector3 point) => ((int)MathF.Floor(point.X / ChunkSize), (int)MathF.Floor(point.Z / ChunkSize));

    bool IsTaken(float x, float z) => placed.Exists(item => item.Prop.IsTall
        && item.Prop.Footprint.Grown(item.Prop.Elbowroom)
            .Contains(item.Pose.Inverse().TransformPoint(new Vector3(x, item.Pose.Position.Y, z))));

    static float DistanceToLeg(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Distance(point,
            Vector2.Lerp(from, to, Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1)));

    /// <summary>A shape that is cut once for each grade, however often it is placed, and simplified by its own size.</summary>
    sealed class Prop
    {
        // Two boxes of the hull become one where that adds no more than this share of room that nothing fills, so that a
        // row of tiles or a course of stones is one box, and a post beside an awning or the air under an eave is not in one.
        const float LooseFit = 1.01f;

        // And small ones are joined where that adds no more than this much room, in cubic metres: the bits of a lamp or of a
        // window's frame.
        const float SpareRoom = 0.004f;

        // A thing no longer than this, in metres, such as a tuft or a hanging lantern, is one box: a camera that keeps as far
        // from its boxes as the ball it sweeps with would find no room inside it anyway.
        const float SmallestSplit = 0.6f;

        // A box is measured as at least this thick, so that flat parts side by side, a panel and its neighbour, are joined too.
        const float Thinnest = 0.05f;

        readonly Lazy<List<Facet>>[] grades;
        readonly Lazy<List<Bounds>> hull;

        public Prop(Shape shape)
        {
            grades = [.. Enum.GetValues<Detail>().Select(detail => new Lazy<List<Facet>>(() => shape.Facets(detail)))];
            hull = new(() => Fitted(shape));
            Vector3[] points = [.. grades[(int)Detail.Play].Value.SelectMany(facet => facet.Points)];
            var (whole, low) = (Bounds.Around(points), Bounds.Around(Array.FindAll(points, point => point.Y < WalkerHeight)));
            Footprint = new Bounds(low.Min.WithY(0), low.Max.WithY(whole.Max.Y));
            Top = whole.Max.Y;
            IsTall = Top >= LowestCaster;
            Elbowroom = Math.Clamp(whole.Max.Y * 0.25f, 0.2f, 1.2f);
        }

        public Bounds Footprint { get; }

        /// <summary>Boxes in the shape's own axes about it as it is drawn in play, each of its facets within one of them.</summary>
        public List<Bounds> Hull => hull.Value;

        /// <summary>How high it reaches above its own foot.</summary>
        public float Top { get; }

        public bool IsTall { get; }

        public float Elbowroom { get; }

        public static List<Bounds> Fitted(Shape shape)
        {
            var facets = shape.Facets(Detail.Play);
            var whole = Bounds.Around([.. facets.SelectMany(facet => facet.Points)]);
            if (MathF.Max(whole.Size.X, MathF.Max(whole.Size.Y, whole.Size.Z)) <= SmallestSplit)
                return [whole];
            var boxes = facets.Select(facet => Bounds.Around(facet.Points)).ToList();
            for (var joined = true; joined;)
            {
                joined = false;
                for (var i = 0; i < boxes.Count; i++)
                {
                    for (var j = boxes.Count - 1; j > i; j--)
                    {
                        var both = boxes[i].Including(boxes[j]);
                        if (Room(both) > (Room(boxes[i]) + Room(boxes[j])) * LooseFit + SpareRoom)
                            continue;
                        (boxes[i], joined) = (both, true);
                        boxes.RemoveAt(j);
                    }
                }
            }
            return boxes;
        }

        static float Room(in Bounds box)
        {
            var size = Vector3.Max(box.Size, new Vector3(Thinnest));
            return size.X * size.Y * size.Z;
        }

        public Shape At(Pose pose) => Shape.Cut(detail => grades[(int)detail].Value).Warped(pose.TransformPoint);
    }
}
