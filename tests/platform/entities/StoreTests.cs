/*
 * Tests entity storage through its public calls: identity, components, buffers, queries, copies
 * and parenting. The first test applies random operations both to a world and to Model, a plain
 * dictionary of Expected records, and then compares the two entity by entity and query by query.
 * The other tests each pin one rule with a small world and exact numbers. A new kind of operation
 * needs a case in Change, a field in Expected if it leaves a new trace, and a matching read in
 * Observe.
 */
using CsCheck;

namespace Platform.Tests.Entities;

public sealed class StoreTests : IDisposable
{
    readonly Host host = new();
    readonly World world = Host.Get<World>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheWorldAgreesWithADictionaryUnderRandomOperations() =>
        Gen.Select(Gen.Int[0, 11], Gen.Int[0, 1000], Gen.Int[0, 3]).Array[600].Sample(operations =>
        {
            using var run = new Host();
            var model = new Model(Host.Get<World>());
            foreach (var (kind, pick, value) in operations)
                model.Apply(kind, pick, value);
            model.Compare();
        }, iter: 60, threads: 1);

    [Fact]
    public void AWalkSurvivesChangesMadeDuringIt()
    {
        var all = Enumerable.Range(0, 200).Select(value => world.CreateWith(new Health(value))).ToArray();
        var visited = new List<int>();

        foreach (var (entity, health) in world.Query<Health>())
        {
            // Copied before the changes below, because it also serves as the index into all.
            var value = health.Ref.Value;
            visited.Add(value);
            // Destroys the neighbour before the walk gets there, so 0 removes 1, 2 removes 3, and
            // the even numbers up to 198 remain.
            world.Destroy(all[value + 1]);
            // A new entity must not join a walk already underway, or -1 would turn up in visited.
            world.CreateWith(new Health(-1));
            world.Add<Alive>(entity);
            // Written after the entity has gained a component, so the reference must still lead to
            // its Health. The last assertion looks for the added 1000.
            health.Ref.Value += 1000;
        }

        Assert.Equal(Enumerable.Range(0, 100).Select(half => half * 2), visited);
        Assert.All(visited, value => Assert.Equal(value + 1000, world.Get<Health>(all[value]).Value));
    }

    [Fact]
    public void AStaleIdNeverReachesTheSlotsNextTenant()
    {
        var stale = world.CreateWith(new Health(1));
        world.Destroy(stale);
        var tenant = world.CreateWith(new Health(2));
        // Both calls use the old id on a slot that now belongs to the tenant, and both must pass
        // without effect.
        world.Destroy(stale);
        world.Remove<Health>(stale);

        Assert.Equal(stale.Index, tenant.Index);
        // Also covers the null entity and an index far beyond the slots in use, which must answer
        // false and not throw.
        Assert.False(world.Has<Health>(stale) || world.Exists(Entity.Null) || world.Exists(new Entity(1 << 20, 1)));
        // Unlike Has and Remove, Get has no harmless answer for a dead entity and throws.
        Assert.Throws<InvalidOperationException>(() => world.Get<Health>(stale));
        Assert.Equal(2, world.Singleton<Health>().Value);
    }

    [Fact]
    public void AnInstanceGetsItsOwnFamilyAndKeepsReferencesToStrangers()
    {
        var (root, child, stranger) = (world.Create(), world.Create(), world.Create());
        world.SetParent(child, root);
        world.Add(root, new Aim(2f, (true, child)));
        // One reference leaves the family and one points back to its root, so the copy must keep
        // the first and redirect the second.
        world.AddBuffer<Hit>(child).AddRange(new Hit(2, stranger), new Hit(3, root));
        world.Add<Alive>(child);
        world.SetEnabled<Alive>(child, false);

        var copy = world.Instantiate(root);

        var childCopy = world.Get<Aim>(copy).On.Target;
        var hits = world.Buffer<Hit>(childCopy).ToArray();
        Assert.Equal(copy, world.ParentOf(childCopy));
        Assert.Equal([stranger, copy], hits.Select(hit => hit.By));
        // A disabled component is still present, and the copy takes over both facts.
        Assert.True(world.Has<Alive>(childCopy) && !world.IsEnabled<Alive>(childCopy));
        Assert.Equal(5, world.Count);

        world.Destroy(copy);
        Assert.False(world.Exists(childCopy));
        Assert.Equal(3, world.Count);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndDieWithIt()
    {
        var parent = world.CreateWith(new LocalTransform(new Vector3(10, 0, 0), Quaternion.FromYaw(90), 2));
        var child = world.CreateWith(LocalTransform.At(0, 0, 1));
        world.SetParent(child, parent);
        host.Frame(0.01f);
        // The child's (0, 0, 1) is doubled to (0, 0, 2), turned by 90 degrees to (2, 0, 0) and
        // moved by 10 to (12, 0, 0).
        Assert.Equal(0, Vector3.Distance(new Vector3(12, 0, 0), world.Get<WorldTransform>(child).Position), 1e-4f);
        // The child already hangs below the parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => world.SetParent(parent, child));

        world.Get<LocalTransform>(parent).Position = Vector3.Zero;
        host.Frame(0.01f);
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, 0), world.Get<WorldTransform>(child).Position), 1e-4f);

        world.Destroy(parent);
        Assert.Equal(0, world.Count);
    }

    /// <summary>
    /// What the model knows of one entity. Null means the component is absent, and Alive has three
    /// states: absent, disabled and enabled. Being a record, it compares by value, so one equality
    /// check covers all fields.
    /// </summary>
    sealed record Expected(int? Health = null, int? Road = null, bool? Alive = null, int Hits = 0, Entity Parent = default);

    sealed class Model(World world)
    {
        readonly Dictionary<Entity, Expected> living = [];
        /// <summary>
        /// Keeps dead entities too, in order of creation, so that random picks also try stale ids.
        /// </summary>
        readonly List<Entity> everMade = [];

        public void Apply(int kind, int pick, int value)
        {
            if (kind <= 2 || everMade.Count == 0)
            {
                Remember(world.Create(), new Expected());
                return;
            }

            // The remainder brings any pick into the list: pick 1000 with 7 entities gives index
            // 6.
            var entity = everMade[pick % everMade.Count];
            if (kind == 3)
            {
                // Runs for dead entities as well, where neither the world nor the model may
                // change.
                world.Destroy(entity);
                Forget(entity);
            }
            else if (living.TryGetValue(entity, out var expected))
            {
                living[entity] = Change(entity, expected, kind, value);
            }
        }

        public void Compare()
        {
            Assert.Equal(living.Count, world.Count);
            // A dead entity is missing from the dictionary and gives null, which has to match the
            // null from Observe.
            Assert.All(everMade, entity => Assert.Equal(living.GetValueOrDefault(entity), Observe(entity)));
            // With asks for an enabled Alive, so a disabled one does not match here and falls
            // under Without in the next query.
            Agree(world.Query<Health>().With<Alive>().Entities, each => each is { Health: not null, Alive: true });
            Agree(world.Entities.Without<Alive>().Where(new Road(2)), each => each is { Road: 2, Alive: not true });
            // Hits above 0 can stand for having the buffer, since Change adds a hit whenever it
            // adds a buffer and removes the buffer whole.
            Agree(world.Entities.WithAny<Hit>().WithAny<Road>(), each => each.Hits > 0 || each.Road is not null);
        }

        Expected Change(Entity entity, Expected expected, int kind, int value)
        {
            switch (kind)
            {
                case 4 or 5:
                    world.Add(entity, new Health(value));
                    return expected with { Health = value };
                case 6:
                    world.Remove<Health>(entity);
                    world.Remove<Hit>(entity);
                    return expected with { Health = null, Hits = 0 };
                case 7:
                    world.Add(entity, new Road(value));
                    return expected with { Road = value };
                case 8:
                    world.Add<Alive>(entity);
                    world.SetEnabled<Alive>(entity, value > 0);
                    return expected with { Alive = value > 0 };
                case 9:
                    // On an entity that already has a buffer this must return the existing one, as
                    // the model counts on from the earlier hits.
                    world.AddBuffer<Hit>(entity).Add(new Hit(value));
                    return expected with { Hits = expected.Hits + 1 };
                // Dividing by 2 to 5 picks an entity made earlier: index 9 with value 1 gives 3.
                // Parents are thus older than their children and no loop can form. Index 0 picks
                // itself and is ruled out.
                case 10 when everMade[everMade.IndexOf(entity) / (value + 2)] is var elder
                    && elder != entity && living.ContainsKey(elder):
                    world.SetParent(entity, elder);
                    return expected with { Parent = elder };
                // Limited to entities without living children, so that the copy is a single entity
                // and one record describes it. The copy starts without a parent.
                case 11 when living.Values.All(other => other.Parent != entity):
                    Remember(world.Instantiate(entity), expected with { Parent = Entity.Null });
                    return expected;
                default:
                    return expected;
            }
        }

        Expected? Observe(Entity entity) => !world.Exists(entity) ? null : new Expected(
            world.TryGet<Health>(entity, out var health) ? health.Value : null,
            world.TryGet<Road>(entity, out var road) ? road.Id : null,
            world.Has<Alive>(entity) ? world.IsEnabled<Alive>(entity) : null,
            world.TryGetBuffer<Hit>(entity, out var hits) ? hits.Count : 0,
            world.ParentOf(entity));

        void Agree(Query query, Func<Expected, bool> rule)
        {
            // Sorted by index because the query has to list its entities in that order, not merely
            // contain the same ones.
            var matches = living.Keys.Where(entity => rule(living[entity])).OrderBy(entity => entity.Index).ToList();
            Assert.Equal(matches, query.ToList());
            Assert.Equal(matches.Count, query.Count);
        }

        void Remember(Entity entity, Expected expected)
        {
            // Slots are reused but ids are not: a new entity must differ from all earlier ones,
            // dead or alive.
            Assert.DoesNotContain(entity, everMade);
            everMade.Add(entity);
            living[entity] = expected;
        }

        void Forget(Entity entity)
        {
            living.Remove(entity);
            // Follows the world's rule that children die with their parent, at any depth. The list
            // is a snapshot, since the recursion removes entries from the dictionary being
            // searched.
            foreach (var child in living.Keys.Where(other => living[other].Parent == entity).ToList())
                Forget(child);
        }
    }
}
