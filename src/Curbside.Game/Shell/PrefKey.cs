namespace Curbside.Game.Shell;

/// <summary>Makes typed saved keys; every key of the game is made once, in <see cref="SavedKeys"/>.</summary>
public static class PrefKey
{
    public static IntPref Int(string name) => new(name);
    public static FloatPref Float(string name) => new(name);
    public static TextPref Text(string name) => new(name);
}
