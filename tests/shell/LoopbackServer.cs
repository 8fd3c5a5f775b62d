using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tools;

namespace Shell.Tests;

/// <summary>A static web server on the loopback address that is also the version server, and can be made to misbehave.</summary>
internal sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentBag<TcpClient> clients = [];

    public LoopbackServer()
    {
        listener.Start();
        Files.Write("srvdata", Address);
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public TempFolder Files { get; } = new();

    public string Address => $"http://{listener.LocalEndpoint}/";

    /// <summary>The request line and the body of each request.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Given the path and the file, gives the whole raw answer, or null to stay silent.</summary>
    public Func<string, byte[], byte[]?> Answer { get; set; } = (_, file) => Ok(file);

    public static byte[] Ok(byte[] body) => [.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), .. body];

    public static byte[] Unavailable() => [.. "HTTP/1.1 503 Unavailable\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8];

    /// <summary>Runs frames at about the pace of the network until something has come true.</summary>
    public static void Await(GameRun run, Func<bool> condition) => run.RunUntil(
        () =>
        {
            Thread.Sleep(5);
            return condition();
        },
        withinSeconds: 200f);

    public int CountOf(string text) => Requests.Count(request => request.Contains(text));

    public void Dispose()
    {
        listener.Stop();
        foreach (var client in clients)
            client.Dispose();
        Files.Dispose();
    }

    void Serve()
    {
        while (true)
        {
            try
            {
                var client = listener.AcceptTcpClient();
                clients.Add(client);
                Respond(client);
            }
            catch (IOException)
            {
                // The game hung up, as it should on an answer that is too long.
            }
            catch (Exception error) when (error is SocketException or InvalidOperationException)
            {
                return;
            }
        }
    }

    void Respond(TcpClient client)
    {
        var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        var request = reader.ReadLine() ?? throw new IOException();
        var body = Array.Empty<char>();
        while (reader.ReadLine() is { Length: > 0 } header)
            body = header.Split(": ") is ["Content-Length", var length] ? new char[int.Parse(length)] : body;
        if (body.Length > 0)
            reader.ReadBlock(body);
        Requests.Enqueue($"{request}\n{new string(body)}");

        var path = request.Split(' ', '?')[1].TrimStart('/');
        if (Answer(path, File.Exists(Files[path]) ? File.ReadAllBytes(Files[path]) : []) is not { } answer)
            return;
        client.GetStream().Write(answer);
        client.Close();
    }
}
