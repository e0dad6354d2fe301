namespace Curbside.Engine;

/// <summary>
/// How loud a sound of a kind plays: the game's listener volume, the player's master volume, the music or
/// effects volume, and the drop while the window is in the background.
/// </summary>
public static class SoundLevels
{
    /// <summary>The share of the volume kept while the window does not have the focus.</summary>
    public const float BackgroundShare = 0.25f;

    public static float Gain(AudioListenerState listener, PlayerSettings player, SoundKind kind)
    {
        float group = kind == SoundKind.Music ? player.MusicVolume : player.EffectsVolume;
        return listener.Volume * player.MasterVolume * group * (listener.InBackground ? BackgroundShare : 1f);
    }
}
