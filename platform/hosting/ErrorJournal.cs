namespace Platform;

/// <summary>The errors of a run, which tests and bots count as failures and the crash reporter listens to.</summary>
public sealed class ErrorJournal
{
    const int MostKept = 100;

    readonly List<string> kept = [];

    /// <summary>Raised, on the thread that threw, for an exception that no game code handled.</summary>
    public event Action<Exception>? Unhandled;

    public int Count { get; private set; }

    /// <summary>The texts of the first errors.</summary>
    public IReadOnlyList<string> Messages => kept;

    public void Clear()
    {
        lock (kept)
        {
            kept.Clear();
            Count = 0;
        }
    }

    internal void Add(string text)
    {
        lock (kept)
        {
            if (Count++ < MostKept)
                kept.Add(text);
        }
    }

    internal void RaiseUnhandled(Exception error) => Unhandled?.Invoke(error);
}
