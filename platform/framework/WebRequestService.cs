/*
 * Runs each request as a pool task and polls the tasks once a frame, so that callbacks run in the
 * frame loop and not on a pool thread. Start pairs a task with a Transfer, Fetch fills it in the
 * background, and Poll reports its progress and then its outcome. The list of transfers belongs to
 * the polling side; the two sides share only the task and the count of received bytes.
 */
using System.Net.Http.Headers;

namespace Platform;

/// <summary>Talks HTTP in the background and answers on the main thread.</summary>
public sealed class WebRequestService : IDisposable
{
    const int LongestPlainAnswer = 1 << 20;

    /// <summary>
    /// The client's own timeout would limit the whole transfer; Fetch limits the silence between
    /// chunks instead.
    /// </summary>
    readonly Lazy<HttpClient> client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });
    readonly CancellationTokenSource shutdown = new();
    readonly List<Transfer> transfers = [];
    int lastSerialId;

    public WebRequestService() => Host.Current.Schedule(FramePhase.Loading, Poll);

    /// <summary>How long a server may stay silent before its request fails.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Sends a request, with a body if there is one; the outcome arrives as an event with the returned serial id.</summary>
    public int AddWebRequest(string url, byte[]? postedText = null)
    {
        var serialId = ++lastSerialId;
        Start(url, postedText, LongestPlainAnswer, new Transfer(
            bytes => new FrameworkEventArgs(FrameworkEvent.WebRequestSuccess, url) { SerialId = serialId, Bytes = bytes }.Fire(this),
            error => new FrameworkEventArgs(FrameworkEvent.WebRequestFailure, url) { SerialId = serialId, ErrorMessage = error }.Fire(this)));
        return serialId;
    }

    /// <summary>Fetches at most <paramref name="mostBytes"/>; a longer answer is a failure.</summary>
    public void Download(string url, int mostBytes, Action<byte[]> onDone, Action<string> onFailed, Action<int>? onProgress = null) =>
        Start(url, null, mostBytes, new Transfer(onDone, onFailed, onProgress));

    public void Dispose()
    {
        // Cancelling comes first, to end the running fetches. The check after it avoids creating a
        // client merely to dispose of it.
        shutdown.Cancel();
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    void Start(string url, byte[]? body, int mostBytes, Transfer transfer)
    {
        // Inside the task even a malformed address becomes a failed outcome, not an exception for
        // the caller. Work is set before the transfer is listed, because Poll reads it unchecked.
        transfer.Work = Task.Run(() => Fetch(url, body, mostBytes, transfer));
        transfers.Add(transfer);
    }

    async Task<byte[]> Fetch(string url, byte[]? body, int mostBytes, Transfer transfer)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, url);
        if (body is not null)
            request.Content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue("text/plain", "utf-8") } };
        silence.CancelAfter(Patience);
        // Returning at the headers leaves the body unbuffered, so the size limit and the progress
        // apply while it arrives.
        using var response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        await using var stream = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(silence.Token);

        var received = new MemoryStream();
        var buffer = new byte[1 << 16];
        while (await stream.ReadAsync(buffer, silence.Token) is > 0 and var count)
        {
            // Checked before the chunk is stored; an answer of exactly mostBytes still passes.
            if (received.Length + count > mostBytes)
                throw new InvalidDataException($"the answer is longer than {mostBytes} bytes");
            received.Write(buffer, 0, count);
            transfer.Received = (int)received.Length;
            // Each chunk restarts the clock: with a patience of 10 seconds, a download may last
            // minutes if no gap reaches 10.
            silence.CancelAfter(Patience);
        }
        return received.ToArray();
    }

    void Poll()
    {
        for (var i = 0; i < transfers.Count; i++)
        {
            var transfer = transfers[i];
            // Read before the progress is reported: once the task is over the count is final, so
            // the last progress call precedes the outcome with the full length.
            var isOver = transfer.Work.IsCompleted;
            transfer.ReportProgress();
            if (!isOver)
                continue;
            // Removed before its callback runs, so the outcome is reported once; stepping back
            // keeps the next transfer from being skipped.
            transfers.RemoveAt(i--);
            Guard.Run(transfer.ReportOutcome);
        }
    }

    sealed class Transfer(Action<byte[]> onDone, Action<string> onFailed, Action<int>? onProgress = null)
    {
        public Task<byte[]> Work = null!;
        public volatile int Received;
        int reported;

        public void ReportProgress()
        {
            // Chunks that arrive between two polls merge into one call with the latest total.
            if (reported != Received)
                onProgress?.Invoke(reported = Received);
        }

        public void ReportOutcome()
        {
            // A cancelled task carries no exception, which is how running out of patience gets the
            // fallback message.
            if (Work.IsCompletedSuccessfully)
                onDone(Work.Result);
            else
                onFailed(Work.Exception?.InnerException?.Message ?? "the server did not answer in time");
        }
    }
}
