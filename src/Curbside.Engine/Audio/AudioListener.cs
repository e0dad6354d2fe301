namespace Curbside.Engine;

/// <summary>Static view of the global listener, for game code.</summary>
public static class AudioListener
{
    private static AudioListenerState State => GameEngine.Current!.Audio;

    public static float Volume { get => State.Volume; set => State.Volume = value; }
    public static bool Pause { get => State.Paused; set => State.Paused = value; }
}
