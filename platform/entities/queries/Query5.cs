/*
 * Selects the entities that have five components switched on and hands out each one with refs into
 * the component stores, so a write through a ref changes the stored value directly. A foreach uses
 * Walk, whose cursor finds the entity and whose Row looks up the values when it is taken apart.
 * Run gives the world a Chunks instead, which calls the job for the matches of one chunk at a
 * time.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>The step that a job takes for each entity, on five components.</summary>
public interface IEntityJob<T1, T2, T3, T4, T5>
{
    void Execute(Entity entity, ref T1 first, ref T2 second, ref T3 third, ref T4 fourth, ref T5 fifth);
}

/// <summary>A selection of entities, walked with five components in hand.</summary>
public readonly struct Query<T1, T2, T3, T4, T5>
{
    readonly Filter filter;

    /// <summary>
    /// Each All takes one of the filter's 16 terms, which leaves eleven for With, Without and
    /// WithAny together; one more throws on the index.
    /// </summary>
    internal Query(World world) => filter = new Filter(world).All<T1>().All<T2>().All<T3>().All<T4>().All<T5>();

    Query(in Filter filter) => this.filter = filter;

    /// <summary>The same selection without the components, for counting and collecting.</summary>
    public Query Entities => new(filter);

    /// <summary>
    /// Counted afresh from the chunks at each read.
    /// </summary>
    public int Count => filter.Count();

    public Query<T1, T2, T3, T4, T5> With<T>() => new(filter.All<T>());

    public Query<T1, T2, T3, T4, T5> Without<T>() => new(filter.None<T>());

    /// <inheritdoc cref="Query.WithAny"/>
    public Query<T1, T2, T3, T4, T5> WithAny<T>() => new(filter.Any<T>());

    /// <summary>Runs the job to its end, a fresh copy of it on each chunk, on worker threads where that pays.</summary>
    public void Run<TJob>(in TJob job) where TJob : struct, IEntityJob<T1, T2, T3, T4, T5> =>
        filter.World.RunJob(filter, new Chunks<TJob>(filter.World, job));

    public Walk GetEnumerator() => new(filter);

    /// <summary>A walk in progress.</summary>
    public struct Walk(in Filter filter)
    {
        /// <summary>
        /// The stores are looked up once per walk, so each row costs only an index into each.
        /// </summary>
        internal readonly ComponentStore<T1> First = filter.World.Store<T1>();
        internal readonly ComponentStore<T2> Second = filter.World.Store<T2>();
        internal readonly ComponentStore<T3> Third = filter.World.Store<T3>();
        internal readonly ComponentStore<T4> Fourth = filter.World.Store<T4>();
        internal readonly ComponentStore<T5> Fifth = filter.World.Store<T5>();
        internal Cursor Cursor = new(filter);

        /// <summary>
        /// The row refers to this walk instead of copying it, so it must be taken apart before the
        /// next MoveNext, or it yields the later entity.
        /// </summary>
        [UnscopedRef]
        public readonly Row Current => new(in this);

        public bool MoveNext() => Cursor.MoveNext();
    }

    /// <summary>One entity of a walk, to be taken apart into its id and its components.</summary>
    public readonly ref struct Row
    {
        readonly ref readonly Walk walk;

        internal Row(ref readonly Walk walk) => this.walk = ref walk;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Deconstruct(
            out Entity entity, out Slot<T1> first, out Slot<T2> second, out Slot<T3> third, out Slot<T4> fourth,
            out Slot<T5> fifth)
        {
            entity = walk.Cursor.Current;
            // If the loop body removes the component, a ref to a struct still reads the old value,
            // while one to a class reads null.
            first = new Slot<T1>(ref walk.First[entity.Index]);
            second = new Slot<T2>(ref walk.Second[entity.Index]);
            third = new Slot<T3>(ref walk.Third[entity.Index]);
            fourth = new Slot<T4>(ref walk.Fourth[entity.Index]);
            fifth = new Slot<T5>(ref walk.Fifth[entity.Index]);
        }
    }

    readonly struct Chunks<TJob>(World world, TJob prototype) : IChunkJob where TJob : struct, IEntityJob<T1, T2, T3, T4, T5>
    {
        /// <summary>
        /// Looked up when Run builds this struct, not again for each chunk.
        /// </summary>
        readonly ComponentStore<T1> firstStore = world.Store<T1>();
        readonly ComponentStore<T2> secondStore = world.Store<T2>();
        readonly ComponentStore<T3> thirdStore = world.Store<T3>();
        readonly ComponentStore<T4> fourthStore = world.Store<T4>();
        readonly ComponentStore<T5> fifthStore = world.Store<T5>();

        /// <summary>
        /// A bit may be set only where all five stores hold a value, since the loop below checks
        /// neither presence nor bounds.
        /// </summary>
        public void Run(int chunk, ulong slots)
        {
            // Value fields that the job changes carry over between entities of this chunk, but do
            // not reach the caller's job.
            var job = prototype;
            var entities = world.EntitiesOfChunk(chunk);
            // The 64 values of a chunk lie side by side within one page, so an offset from the
            // first reaches each of them.
            ref var first = ref firstStore.FirstOfChunk(chunk);
            ref var second = ref secondStore.FirstOfChunk(chunk);
            ref var third = ref thirdStore.FirstOfChunk(chunk);
            ref var fourth = ref fourthStore.FirstOfChunk(chunk);
            ref var fifth = ref fifthStore.FirstOfChunk(chunk);
            while (slots != 0)
            {
                // TakeRun also clears the run from slots, which ends the outer loop. Slots
                // 0b01101110 give 1 to 4, then 5 to 7, ends excluded.
                for (var (slot, end) = BitSet.TakeRun(ref slots); slot < end; slot++)
                {
                    job.Execute(
                        entities[slot], ref Unsafe.Add(ref first, slot), ref Unsafe.Add(ref second, slot),
                        ref Unsafe.Add(ref third, slot), ref Unsafe.Add(ref fourth, slot), ref Unsafe.Add(ref fifth, slot));
                }
            }
        }
    }
}
