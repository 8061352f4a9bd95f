namespace Vantrel.Desktop.Platform;

/// <summary>Which addresses the game hands to the system's opener: web and mail addresses, nothing else.</summary>
public static class LinkPolicy
{
    private static readonly string[] s_schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !s_schemes.Contains(uri.Scheme))
            return false;
        // A web address must name a server, a mail address a domain.
        return uri.Host.Length > 0;
    }
}
