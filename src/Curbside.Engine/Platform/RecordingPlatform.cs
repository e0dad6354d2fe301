namespace Curbside.Engine;

/// <summary>A platform that does nothing but remember what the game asked of it, for tests and headless runs.</summary>
public sealed class RecordingPlatform : IPlatform
{
    public List<string> OpenedUrls { get; } = new();
    public int Vibrations { get; private set; }
    public int Quits { get; private set; }
    public bool IsInternetReachable { get; set; } = true;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Landscape;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void Vibrate() => Vibrations++;
    public void Quit() => Quits++;
}
