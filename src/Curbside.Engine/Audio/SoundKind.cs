namespace Curbside.Engine;

/// <summary>The families of sound the host synthesises; a clip picks one and tunes it.</summary>
public enum SoundKind { Click, Coin, Horn, Engine, Water, Crash, Win, Lose, Jingle, Music, Whoosh, Beep }
