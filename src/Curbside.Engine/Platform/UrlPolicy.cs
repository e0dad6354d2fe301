namespace Curbside.Engine;

/// <summary>Which addresses the game may hand to the system: absolute http and https with a host, nothing else.</summary>
public static class UrlPolicy
{
    /// <summary>True for an address the game may open; anything else is refused with a warning.</summary>
    public static bool IsAllowed(string? url)
    {
        if (IsWebAddress(url)) return true;
        Log.Warning($"Refused to open '{url}': only absolute http and https addresses are opened.");
        return false;
    }

    /// <summary>The same test without the log line, for checking settings.</summary>
    public static bool IsWebAddress(string? url) =>
        !string.IsNullOrWhiteSpace(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);
}
