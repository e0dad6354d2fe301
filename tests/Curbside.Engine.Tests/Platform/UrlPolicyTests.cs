/*
 * Checks which addresses the platform agrees to open and that each refusal leaves one warning.
 * Every row goes through OpenUrl on a recording platform and also straight to
 * UrlPolicy.IsWebAddress, so the two can't drift apart.
 */
using Curbside.Engine.Tests.Prefs;

namespace Curbside.Engine.Tests.Platform;

public sealed class UrlPolicyTests : IDisposable
{
    private readonly LogCapture _log = new();

    public static TheoryData<string?, bool> Addresses => new()
    {
        { "https://play.example.com/store/apps/details?id=com.curbside.parking", true },
        { "http://curbside.example.com/privacy", true },
        { "HTTPS://Play.Example.com", true },
        { "https://play.example.com/a b?q='; rm -rf ~", true },
        { "file:///etc/passwd", false },
        { "javascript:alert(1)", false },
        { "/store/apps/details?id=x", false },
        { "store/apps/details", false },
        { "", false },
        { "   ", false },
        { null, false },
        { "https://", false },
        { "http:///path-only", false },
        { "ftp://files.example.com/x", false },
        { "mailto:someone@example.com", false },
        { "-https://play.example.com", false },
        { "market://details?id=com.curbside.parking", false },
    };

    [Theory, MemberData(nameof(Addresses))]
    public void OnlyAbsoluteWebAddressesWithAHost_AreOpened_AndRefusalsAreLogged(string? url, bool allowed)
    {
        var platform = new RecordingPlatform();

        Assert.Equal(allowed, platform.OpenUrl(url!));

        // An accepted address must arrive unchanged, spaces and quotes included; a refused one
        // must not reach the platform's opener at all.
        Assert.Equal(allowed ? [url!] : [], platform.OpenedUrls);
        Assert.Equal(allowed ? 0 : 1, _log.Count(LogLevel.Warning));
        Assert.Equal(allowed, UrlPolicy.IsWebAddress(url));
    }

    public void Dispose() => _log.Dispose();
}
