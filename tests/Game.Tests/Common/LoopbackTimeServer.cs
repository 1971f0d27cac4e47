/*
 * Gives the time tests real HTTP answers over a socket. The constructor starts an accept loop in
 * the background, Route registers an answer and returns the URL to ask for, and each connection is
 * answered on its own task so that a slow route does not hold up the others. The route table is
 * shared between the test and those tasks and is locked on use; one cancellation source ends the
 * loop, the reads and the delays on Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pipwhistle.Game.Tests.Common;

/// <summary>
/// A loopback HTTP responder whose paths answer after a delay with a chosen "Date" header or none. It writes the
/// response bytes itself, since a stock listener always stamps its own date.
/// </summary>
public sealed class LoopbackTimeServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers of several tests can run side by side.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, (int delayMs, string? date, int status)> routes = new();
    private readonly CancellationTokenSource stop = new();

    public LoopbackTimeServer()
    {
        // Start must come first: the chosen port is known only once the listener is bound.
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string Route(string name, int delayMs, string? date, int status = 200)
    {
        lock (routes) routes["/" + name] = (delayMs, date, status);
        return $"http://127.0.0.1:{Port}/{name}";
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Dispose makes the pending accept throw, which ends the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII);
                var requestLine = await reader.ReadLineAsync(stop.Token) ?? "";
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
                // "GET /good HTTP/1.1" gives "/good", which matches the key with its leading
                // slash. An unknown path answers 404 without a date.
                var path = requestLine.Split(' ') is { Length: > 1 } parts ? parts[1] : "/";
                (int delayMs, string? date, int status) route;
                lock (routes) route = routes.GetValueOrDefault(path, (0, null, 404));
                await Task.Delay(route.delayMs, stop.Token);
                var head = $"HTTP/1.1 {route.status} X\r\nContent-Length: 0\r\nConnection: close\r\n"
                    + (route.date is null ? "" : $"Date: {route.date}\r\n") + "\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            }
            catch (Exception) { }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
