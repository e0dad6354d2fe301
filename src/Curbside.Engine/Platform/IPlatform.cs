namespace Curbside.Engine;

/// <summary>What the game asks of the device: links, reachability, vibration, quitting and orientation.</summary>
public interface IPlatform
{
    /// <summary>Opens an absolute http or https address; anything else is refused with a warning. True when handed on.</summary>
    bool OpenUrl(string url);
    bool IsInternetReachable { get; }
    void Vibrate();
    void Quit();
    ScreenOrientation Orientation { get; set; }
}
