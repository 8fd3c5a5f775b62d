using System.Runtime.ExceptionServices;

namespace Platform;

/// <summary>Work that falls into pieces, none of which writes what another reads.</summary>
public interface IParallelWork
{
    void Run(int piece);
}

/// <summary>Shares pieces of work between the calling thread and the thread pool, and waits until all are done.</summary>
public sealed class Workers : IThreadPoolWorkItem
{
    readonly Host host = Host.Current;

    /// <summary>Set by whoever finishes the last piece; it may also be left set by the run before.</summary>
    readonly ManualResetEventSlim finished = new();

    IParallelWork? work;
    int piecesUntaken;
    int piecesUnfinished;
    ExceptionDispatchInfo? failure;

    public void Run(IParallelWork work, int pieces)
    {
        this.work = work;
        piecesUnfinished = pieces;
        Volatile.Write(ref piecesUntaken, pieces);
        for (var helper = 1; helper < Math.Min(host.Options.Workers, pieces); helper++)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

        // The caller waits for pieces, not for helpers: with the pool busy elsewhere it simply does them all itself. A helper
        // that the system has put aside in the middle of a piece gets the core back sooner if the caller sleeps than if it spins.
        TakePieces();
        while (Volatile.Read(ref piecesUnfinished) > 0)
        {
            finished.Wait();
            finished.Reset();
        }

        Interlocked.Exchange(ref failure, null)?.Throw();
    }

    void IThreadPoolWorkItem.Execute()
    {
        // The pool thread may belong to another run, which must find itself current again afterwards.
        var visited = Host.Swap(host);
        TakePieces();
        Host.Swap(visited);
    }

    void TakePieces()
    {
        while (Interlocked.Decrement(ref piecesUntaken) is >= 0 and var piece)
        {
            try
            {
                work!.Run(piece);
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(error), null);
            }
            if (Interlocked.Decrement(ref piecesUnfinished) == 0)
                finished.Set();
        }
    }
}
