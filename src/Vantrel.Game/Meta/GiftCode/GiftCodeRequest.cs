using System.Net;
using System.Text;

namespace Vantrel.Game.Meta;

/// <summary>How a gift-code lookup over HTTP ended.</summary>
public enum GiftCodeReply
{
    /// <summary>A successful status with a body within the limit.</summary>
    Ok,

    /// <summary>The server says it knows no such code.</summary>
    NotFound,

    /// <summary>Any other failing status, a network fault, a time-out or a body over the limit.</summary>
    Failed,
}

/// <summary>
/// One blocking GET of a gift code's address. It gives up after a time limit and reads a bounded body, so that a
/// slow or hostile server can hold the game for a few seconds at most and never fill its memory.
/// </summary>
public static class GiftCodeRequest
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>The most of a reply that is read; a larger one fails.</summary>
    public const int MaxReplyBytes = 64 * 1024;

    // The worker that runs the request may start a little late on a busy machine; past this the wait ends anyway.
    private static readonly TimeSpan WaitGrace = TimeSpan.FromSeconds(1);

    /// <summary>The base address followed by the code, percent-encoded so that it stays one path segment.</summary>
    public static Uri? Address(string baseUrl, string code)
    {
        if (!Uri.TryCreate(baseUrl + Uri.EscapeDataString(code), UriKind.Absolute, out var uri))
            return null;
        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps ? uri : null;
    }

    /// <summary>Sends the request and waits for it; <paramref name="detail"/> is the body, or what went wrong.</summary>
    public static GiftCodeReply Send(HttpClient client, Uri address, out string detail, TimeSpan? timeout = null)
    {
        var limit = timeout ?? Timeout;
        using var cancel = new CancellationTokenSource(limit);
        var work = Task.Run(() => FetchAsync(client, address, cancel.Token));
        try
        {
            if (!work.Wait(limit + WaitGrace))
            {
                cancel.Cancel();
                detail = $"no reply within {limit.TotalSeconds:0.#} s";
                return GiftCodeReply.Failed;
            }
            (var reply, detail) = work.Result;
            return reply;
        }
        catch (AggregateException error) when (error.InnerException is OperationCanceledException)
        {
            detail = $"no reply within {limit.TotalSeconds:0.#} s";
            return GiftCodeReply.Failed;
        }
        catch (AggregateException error)
        {
            detail = error.InnerException?.Message ?? error.Message;
            return GiftCodeReply.Failed;
        }
    }

    private static async Task<(GiftCodeReply, string)> FetchAsync(
        HttpClient client,
        Uri address,
        CancellationToken cancel
    )
    {
        using var response = await client
            .GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel)
            .ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.NotFound)
            return (GiftCodeReply.NotFound, "status 404");
        if (!response.IsSuccessStatusCode)
            return (GiftCodeReply.Failed, $"status {(int)response.StatusCode}");
        if (response.Content.Headers.ContentLength > MaxReplyBytes)
            return (GiftCodeReply.Failed, $"a reply of {response.Content.Headers.ContentLength} bytes");
        await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[MaxReplyBytes + 1];
        int filled = 0;
        while (filled < buffer.Length)
        {
            int read = await body.ReadAsync(buffer.AsMemory(filled), cancel).ConfigureAwait(false);
            if (read == 0)
                break;
            filled += read;
        }
        if (filled > MaxReplyBytes)
            return (GiftCodeReply.Failed, $"a reply over {MaxReplyBytes} bytes");
        return (GiftCodeReply.Ok, Encoding.UTF8.GetString(buffer, 0, filled));
    }
}
