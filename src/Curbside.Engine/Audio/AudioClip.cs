/*
 * Describes sounds by value and lists the shared ones the game can play. A clip carries no
 * samples, only the settings to make them from, and being a record it equals any other clip with
 * the same name, kind, length and pitch.
 */
namespace Curbside.Engine;

/// <summary>A sound made in code: a kind, a pitch and a length. The host synthesises and caches it.</summary>
public sealed record AudioClip(string Name, SoundKind Kind, float Seconds, float Pitch = 1f)
{
    /// <summary>
    /// Lengths are in seconds, and a clip that gives no pitch gets 1.
    /// </summary>
    public static readonly AudioClip Click = new("click", SoundKind.Click, 0.08f);
    public static readonly AudioClip Coin = new("coin", SoundKind.Coin, 0.25f);
    public static readonly AudioClip Horn = new("horn", SoundKind.Horn, 0.6f);
    public static readonly AudioClip Engine = new("engine", SoundKind.Engine, 1f);
    public static readonly AudioClip Water = new("water", SoundKind.Water, 2f);
    public static readonly AudioClip Crash = new("crash", SoundKind.Crash, 0.35f);
    public static readonly AudioClip Win = new("win", SoundKind.Win, 1.2f);
    public static readonly AudioClip Lose = new("lose", SoundKind.Lose, 1.0f);
    public static readonly AudioClip Jingle = new("jingle", SoundKind.Jingle, 1.5f);
    public static readonly AudioClip MenuMusic = new("menu-music", SoundKind.Music, 16f);
    /// <summary>
    /// Same kind and length as the menu music; only the name and the 0.8 pitch set it apart.
    /// </summary>
    public static readonly AudioClip GarageMusic = new("garage-music", SoundKind.Music, 16f, 0.8f);
    public static readonly AudioClip Whoosh = new("whoosh", SoundKind.Whoosh, 0.4f);
    public static readonly AudioClip Beep = new("beep", SoundKind.Beep, 0.15f);
}
