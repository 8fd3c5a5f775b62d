using System.Runtime.InteropServices;

namespace Platform;

/// <summary>Takes a job through the chosen slots of one chunk.</summary>
internal interface IChunkJob
{
    void Run(int chunk, ulong slots);
}

// Jobs. A chunk is always the same 64 slots and gets its own copy of the job, so the number of workers changes nothing.
public sealed partial class World
{
    /// <summary>Fewer entities than this are done before a worker has woken.</summary>
    const int EntitiesWorthSharing = 256;
    const int MostPieces = 32;

    [ThreadStatic]
    static int chunkInHand;

    readonly List<ulong> jobChunks = [];
    readonly Dictionary<Type, IParallelWork> jobRuns = [];

    internal bool IsRunningJob { get; private set; }

    /// <summary>Orders the commands of one job as a single thread would have recorded them.</summary>
    internal int ChunkInHand => IsRunningJob ? chunkInHand : 0;

    /// <summary>Moves on with each system and each job; commands are sorted by their keys only within one turn.</summary>
    internal long Turn { get; set; }

    internal void RunJob<TJob>(in Filter filter, in TJob job) where TJob : struct, IChunkJob
    {
        if (IsRunningJob)
            throw new InvalidOperationException("A job may not start another.");

        var entityCount = CollectChunks(filter);
        if (entityCount == 0)
            return;
        if (!jobRuns.TryGetValue(typeof(TJob), out var known))
            jobRuns[typeof(TJob)] = known = new JobRun<TJob>(this);

        var run = (JobRun<TJob>)known;
        run.Job = job;
        run.Pieces = entityCount < EntitiesWorthSharing ? 1 : Math.Min(jobChunks.Count, MostPieces);
        Turn++;
        IsRunningJob = true;
        try
        {
            workers.Run(run, run.Pieces);
        }
        finally
        {
            IsRunningJob = false;
            Turn++;
            Changes++;
        }
    }

    int CollectChunks(in Filter filter)
    {
        CollectionsMarshal.SetCount(jobChunks, filter.ChunkCount);
        var chunks = CollectionsMarshal.AsSpan(jobChunks);
        filter.MatchAll(chunks);

        var entityCount = 0;
        foreach (var slots in chunks)
            entityCount += BitOperations.PopCount(slots);
        return entityCount;
    }

    sealed class JobRun<TJob>(World world) : IParallelWork where TJob : struct, IChunkJob
    {
        public TJob Job;
        public int Pieces;

        public void Run(int piece)
        {
            var chunks = CollectionsMarshal.AsSpan(world.jobChunks);
            ref var inHand = ref chunkInHand;
            for (int chunk = chunks.Length * piece / Pieces, end = chunks.Length * (piece + 1) / Pieces; chunk < end; chunk++)
            {
                inHand = chunk;
                if (chunks[chunk] != 0)
                    Job.Run(chunk, chunks[chunk]);
            }
        }
    }
}
