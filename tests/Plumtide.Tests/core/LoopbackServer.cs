/*
 * Serves canned HTTP answers on the local machine. A background task takes one connection per
 * status, in order, reads the request, stores it and replies "hi".
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Plumtide.Tests.Core;

/// <summary>
/// Answers requests with the given statuses in turn, and then no more.
/// It keeps each request as it came over the wire.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which Host and Url then report.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackServer(params int[] statuses)
    {
        listener.Start();
        // After the last status nothing accepts any more, so a further client connects but gets no
        // reply; with no statuses at all, the server is simply silent.
        _ = Task.Run(async () =>
        {
            foreach (var status in statuses)
                await Answer(status);
        });
    }

    public string Host => listener.LocalEndpoint.ToString()!;
    public string Url => $"http://{Host}/api";
    public ConcurrentQueue<(List<string> Head, string Body)> Requests { get; } = [];

    public void Dispose() => listener.Dispose();

    async Task Answer(int status)
    {
        using var client = await listener.AcceptTcpClientAsync();
        // Latin1 turns each byte into one char, so Content-Length, which counts bytes, also fits
        // the char buffer. The body is decoded as UTF-8 afterwards.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        List<string> head = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            head.Add(line);
        var body = new char[int.Parse(head.Single(line => line.StartsWith("Content-Length")).Split(' ')[1])];
        await reader.ReadBlockAsync(body);
        // Stored before the reply goes out, so a client that has its answer can count on finding
        // the request here.
        Requests.Enqueue((head, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body))));
        await reader.BaseStream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: 2\r\n\r\nhi"));
    }
}
