using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantrel.Tests.Game.Meta;

/// <summary>What the server does with one request.</summary>
public sealed record GiftReply(int Status, string Body)
{
    /// <summary>Waits this long before any byte of the reply.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Sends the body a byte at a time with this pause between bytes.</summary>
    public TimeSpan Trickle { get; init; }

    /// <summary>Leaves out the length header, so that the body ends when the connection closes.</summary>
    public bool NoLength { get; init; }

    /// <summary>Closes the connection without answering at all.</summary>
    public bool Hang { get; init; }

    public static GiftReply Json(string body) => new(200, body);
}

/// <summary>
/// A gift-code server on loopback that speaks plain HTTP/1.1 from a socket, so that tests can send it broken and
/// hostile replies as well as good ones. It records the request target of every request.
/// </summary>
internal sealed class LoopbackGiftServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackGiftServer(Func<string, GiftReply> reply)
    {
        Reply = reply;
        _listener.Start();
        _loop = Task.Run(AcceptAsync);
    }

    public Func<string, GiftReply> Reply { get; set; }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/code/";

    /// <summary>The request targets, path and query as sent, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                string requestLine = await reader.ReadLineAsync(_stop.Token) ?? "";
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token))) { }
                string target = requestLine.Split(' ').ElementAtOrDefault(1) ?? "";
                Requests.Enqueue(target);
                var reply = Reply(target);
                await Task.Delay(reply.Delay, _stop.Token);
                if (reply.Hang)
                    return;
                byte[] body = Encoding.UTF8.GetBytes(reply.Body);
                var head = new StringBuilder($"HTTP/1.1 {reply.Status} Reply\r\nContent-Type: application/json\r\n");
                if (!reply.NoLength)
                    head.Append($"Content-Length: {body.Length}\r\n");
                head.Append("Connection: close\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
                if (reply.Trickle == TimeSpan.Zero)
                    await stream.WriteAsync(body, _stop.Token);
                else
                {
                    foreach (byte b in body)
                    {
                        await stream.WriteAsync(new[] { b }, _stop.Token);
                        await Task.Delay(reply.Trickle, _stop.Token);
                    }
                }
            }
            catch (Exception) when (_stop.IsCancellationRequested) { }
            catch (IOException) { }
            catch (SocketException) { }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException) { }
        _stop.Dispose();
    }
}
