using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>A saved whole-number value under one fixed key; a missing key reads 0.</summary>
public sealed class IntPref(string name)
{
    public string Name { get; } = name;
    public int Get() => Prefs.GetInt(Name);
    public void Set(int value) => Prefs.SetInt(Name, value);

    /// <summary>Adds to the stored value, stopping at the 32-bit limits instead of wrapping round; returns the new value.</summary>
    public int Add(int amount)
    {
        int sum = (int)Math.Clamp((long)Get() + amount, int.MinValue, int.MaxValue);
        Set(sum);
        return sum;
    }
    public override string ToString() => Name;
}
